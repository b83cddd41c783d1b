namespace Game.GameMeta.HatChest;

public sealed partial class Chest
{
    /// <summary>What a chest holds.</summary>
    public enum RewardType
    {
        Coins = 0,
        Hat = 1,
    }
}

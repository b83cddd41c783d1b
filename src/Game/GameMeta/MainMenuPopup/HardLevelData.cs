using Quennet.Json;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The stored state of one challenge level (of either kind): its place in its kind's list and its mode.</summary>
public sealed class HardLevelData
{
    [JsonField("LevelIndex")]
    public int LevelIndex;

    [JsonField("LevelMode")]
    public ChallengeLevelIconModeId LevelMode = ChallengeLevelIconModeId.Lock;

    public HardLevelData(int aLevelIndex) => LevelIndex = aLevelIndex;

    /// <summary>Takes <paramref name="aMode"/> only when it is above the current mode: a challenge level's state never goes back.</summary>
    public void SetMode(ChallengeLevelIconModeId aMode)
    {
        if (aMode > LevelMode)
        {
            LevelMode = aMode;
        }
    }
}

namespace Game.Scripts;

/// <summary>The game's name as shown to players.</summary>
public static class GameInfo
{
    public const string Title = "Pindle";
}

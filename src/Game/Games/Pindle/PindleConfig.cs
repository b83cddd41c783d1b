namespace Game.Games.Pindle;

/// <summary>What the main level kind reads from the game configuration.</summary>
public static class PindleConfig
{
    /// <summary>The configured level order, or none before the SDK layer is up (a level opened on its own).</summary>
    public static IReadOnlyList<string>? Levels() =>
        Kelvane.Kelvane.Initialized ? Kelvane.Kelvane.Data?.GameConfig.Levels : null;
}

namespace Platform;

/// <summary>Device and app facts the game and the SDK layer read.</summary>
public static class PlatformInfo
{
    /// <summary>The game's version as shipped; the configuration cache is keyed by it.</summary>
    public const string AppVersion = "1.0.0";

    /// <summary>True in development runs (the editor's counterpart: shorter start-up delays).</summary>
    public static bool IsDevelopment { get; set; }
}

namespace Platform;

/// <summary>Device and app facts the game and the SDK layer read.</summary>
public static class PlatformInfo
{
    /// <summary>The game's version as shipped.</summary>
    public const string ShippedAppVersion = "1.0.0";

    /// <summary>The app version in force; the configuration cache is keyed by it. Tests may set another.</summary>
    public static string AppVersion { get; set; } = ShippedAppVersion;

    /// <summary>The platform the game runs on; the desktop build is neither phone platform.</summary>
    public static RuntimePlatformId Platform { get; set; } = RuntimePlatformId.Desktop;

    /// <summary>True in development runs (the editor's counterpart: shorter start-up delays).</summary>
    public static bool IsDevelopment { get; set; }

    /// <summary>True when running as the development build (the editor flag of the game code).</summary>
    public static bool IsEditor => IsDevelopment;
}

namespace Kelvane.Settings;

/// <summary>
/// The SDK settings asset: per-store identifiers and keys, authored per build in the built-in
/// resource "Kelvane/Settings" and never changed at run time.
/// </summary>
public sealed class KelvaneSettings
{
    /// <summary>Path of the asset among the built-in resources.</summary>
    public const string ResourcePath = "Kelvane/Settings";

    public bool iap;
    public AndroidSettings android = new();
    public KelvanePlatformSettings ios = new();
}

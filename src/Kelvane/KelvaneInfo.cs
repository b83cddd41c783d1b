namespace Kelvane;

/// <summary>The SDK layer's name and version, for diagnostics.</summary>
public static class KelvaneInfo
{
    public const string Version = "1.0.0";
}

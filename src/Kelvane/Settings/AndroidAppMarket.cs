namespace Kelvane.Settings;

/// <summary>The Android store a build targets.</summary>
public enum AndroidAppMarket
{
    GooglePlay = 0,
    AmazonAppstore = 1,
}

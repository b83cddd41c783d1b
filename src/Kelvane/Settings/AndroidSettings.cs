namespace Kelvane.Settings;

/// <summary>The Android store variants; <see cref="googlePlay"/> is the one in force.</summary>
public sealed class AndroidSettings
{
    public AndroidAppMarket appMarket;
    public KelvanePlatformSettings googlePlay = new();
    public KelvanePlatformSettings amazonStore = new();
}

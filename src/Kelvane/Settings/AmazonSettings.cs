namespace Kelvane.Settings;

/// <summary>Header-bidding key and slot ids of one store; an empty <see cref="sdkKey"/> switches header bidding off.</summary>
public sealed class AmazonSettings
{
    public string sdkKey = "";
    public string bannerMobile = "";
    public string bannerTablet = "";
    public string interstitialStatic = "";
    public string interstitialVideo = "";
    public string rewarded = "";
}

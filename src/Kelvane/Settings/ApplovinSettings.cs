namespace Kelvane.Settings;

/// <summary>Ad mediation key and ad unit ids of one store.</summary>
public sealed class ApplovinSettings
{
    public string sdkKey = "";
    public string adUnitBanner = "";
    public string adUnitInterstitial = "";
    public string adUnitRewarded = "";
}

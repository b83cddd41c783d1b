namespace Kelvane.Services.Analytics.Models;

public static class AdTypeExtensions
{
    /// <summary>The statistics text of an ad type: "banner", "interstitial", "rewarded", "mrec"; empty for any other value.</summary>
    public static string AsStatValue(this AdType aType) => aType switch
    {
        AdType.Banner => "banner",
        AdType.Interstitial => "interstitial",
        AdType.Rewarded => "rewarded",
        AdType.MRec => "mrec",
        _ => "",
    };
}

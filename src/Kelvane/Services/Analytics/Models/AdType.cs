namespace Kelvane.Services.Analytics.Models;

/// <summary>The kinds of advertisement.</summary>
public enum AdType
{
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
    MRec = 4,
}

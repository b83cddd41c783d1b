namespace Kelvane.Integrations.Config;

/// <summary>Interstitial pacing (seconds) and the ad formats that are loaded.</summary>
public sealed class AdConfig
{
    /// <summary>No interstitial while the app has run less than this many seconds.</summary>
    public int skipAfterAppStart = 30;

    /// <summary>No interstitial sooner than this many seconds after the last one closed.</summary>
    public int skipAfterAnyInterstitial = 35;

    /// <summary>No interstitial sooner than this many seconds after the last rewarded ad that paid out.</summary>
    public int skipAfterAnyRewarded = 45;

    public AdSlots adSlots = new();
}

using Kelvane.Services.Ads;

namespace Game.Tests.Shop;

/// <summary>Rewarded advertisements that are always ready and answer at once, paying out or not; the placements asked for are kept.</summary>
public sealed class PayingAds(bool aPays) : IAdsService
{
    public List<string> Placements { get; } = [];

    /// <summary>The interstitial placements asked for.</summary>
    public List<string> Interstitials { get; } = [];

    public void SetUserConsentGranted(bool value)
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void ShowInterstitial(string interstitialId, Action<bool>? callback = null)
    {
        Interstitials.Add(interstitialId);
        callback?.Invoke(false);
    }

    public bool IsInterstitialReady() => false;

    public bool IsInterstitialReadyForShow() => false;

    public void ShowInterstitialForced(string interstitialId, Action<bool>? callback = null) => callback?.Invoke(false);

    public void ShowRewardedAd(string rewardedAdId, Action<bool> callback)
    {
        Placements.Add(rewardedAdId);
        callback(aPays);
    }

    public bool IsRewardedAdReady() => true;
}

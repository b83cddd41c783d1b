namespace Kelvane.Services.Ads;

/// <summary>
/// The ads implementation in force until the mediation adapter is up: shows nothing, is never
/// ready, and answers every request's callback with false at once (a caller waiting for an
/// interstitial's answer is never left without one).
/// </summary>
public sealed class StubAdsService : IAdsService
{
    /// <summary>Whether the banner was asked for while the stub was in force; handed on to the adapter.</summary>
    public bool BannerShown { get; private set; }

    public void SetUserConsentGranted(bool value)
    {
    }

    public void ShowBanner() => BannerShown = true;

    public void HideBanner() => BannerShown = false;

    /// <summary>Shows nothing; the callback (if any) gets false at once.</summary>
    public void ShowInterstitial(string interstitialId, Action<bool>? callback = null) => callback?.Invoke(false);

    public bool IsInterstitialReady() => false;

    public bool IsInterstitialReadyForShow() => false;

    public void ShowInterstitialForced(string interstitialId, Action<bool>? callback = null) => callback?.Invoke(false);

    public void ShowRewardedAd(string rewardedAdId, Action<bool> callback) => callback?.Invoke(false);

    public bool IsRewardedAdReady() => false;
}

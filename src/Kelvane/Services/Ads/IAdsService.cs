namespace Kelvane.Services.Ads;

/// <summary>
/// Interstitial, rewarded and banner advertisements. Placement names are the caller's own texts and
/// are passed on unchanged to the mediation SDK and to analytics.
/// </summary>
public interface IAdsService
{
    /// <summary>Passes the player's consent to the advertising SDK.</summary>
    void SetUserConsentGranted(bool value);

    void ShowBanner();

    void HideBanner();

    /// <summary>Shows an interstitial if pacing allows; the callback gets true after it was shown and dismissed, false when not shown.</summary>
    void ShowInterstitial(string interstitialId, Action<bool>? callback = null);

    /// <summary>An interstitial is loaded.</summary>
    bool IsInterstitialReady();

    /// <summary>An interstitial is loaded and pacing allows one now.</summary>
    bool IsInterstitialReadyForShow();

    /// <summary>As <see cref="ShowInterstitial"/>, without the pacing test.</summary>
    void ShowInterstitialForced(string interstitialId, Action<bool>? callback = null);

    /// <summary>Shows a rewarded advertisement; the callback gets true only when the reward was earned.</summary>
    void ShowRewardedAd(string rewardedAdId, Action<bool> callback);

    /// <summary>A rewarded advertisement is loaded.</summary>
    bool IsRewardedAdReady();
}

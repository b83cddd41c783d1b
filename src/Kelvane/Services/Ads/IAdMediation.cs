namespace Kelvane.Services.Ads;

/// <summary>
/// What the ads service asks of the mediation adapter. For interstitials the dismissal callback comes
/// when the advertisement is closed, and at once when nothing is loaded; for rewarded advertisements
/// the close callback carries true only when the reward was granted.
/// </summary>
public interface IAdMediation
{
    void SetUserConsentGranted(bool aValue);

    void ShowBanner();

    void HideBanner();

    bool IsInterstitialReady();

    void ShowInterstitial(string aPlacementId, Action? aOnDismiss);

    bool IsRewardedAdReady();

    void ShowRewardedAd(string aPlacementId, Action<bool> aOnClose);
}

/*
 * Replaces the mediation adapter where a test wants to decide by hand when an advertisement
 * closes. Showing one records its placement and keeps its callback; the matching close method
 * later invokes that callback.
 */
using Kelvane.Services.Ads;

namespace Kelvane.Tests.Ads;

/// <summary>A mediation adapter whose loads and closes the test decides; a show with nothing loaded is a no-fill, answered at once.</summary>
public sealed class FakeMediation : IAdMediation
{
    private Action? _onDismiss;
    private Action<bool>? _onClose;

    public bool InterstitialLoaded { get; set; }

    public bool RewardedLoaded { get; set; } = true;

    public List<string> Shown { get; } = [];

    public List<bool> Consent { get; } = [];

    public void SetUserConsentGranted(bool aValue) => Consent.Add(aValue);

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public bool IsInterstitialReady() => InterstitialLoaded;

    public void ShowInterstitial(string aPlacementId, Action? aOnDismiss)
    {
        // The no-fill path leaves Shown untouched, so that list holds only advertisements that
        // really opened.
        if (!InterstitialLoaded)
        {
            aOnDismiss?.Invoke();
            return;
        }

        Shown.Add(aPlacementId);
        _onDismiss = aOnDismiss;
    }

    public bool IsRewardedAdReady() => RewardedLoaded;

    public void ShowRewardedAd(string aPlacementId, Action<bool> aOnClose)
    {
        // Unlike the interstitial, this does not look at RewardedLoaded.
        Shown.Add(aPlacementId);
        _onClose = aOnClose;
    }

    public void CloseInterstitial()
    {
        // The field is cleared before the call, so a callback may show another advertisement
        // without losing its new callback, and a second close does nothing.
        var dismiss = _onDismiss;
        _onDismiss = null;
        dismiss?.Invoke();
    }

    public void CloseRewarded(bool aPaid)
    {
        var close = _onClose;
        _onClose = null;
        close?.Invoke(aPaid);
    }
}

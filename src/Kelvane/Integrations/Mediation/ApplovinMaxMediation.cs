/*
 * Forwards calls unchanged to the static ApplovinMax methods, so the object holds no state of its
 * own and its answers depend on the adapter started there.
 */
using Kelvane.Services.Ads;

namespace Kelvane.Integrations.Mediation;

/// <summary>The mediation adapter's static operations as the ads service's <see cref="IAdMediation"/>.</summary>
public sealed class ApplovinMaxMediation : IAdMediation
{
    public static readonly ApplovinMaxMediation Instance = new();

    /// <summary>
    /// Private, so that Instance stays the one object of this class.
    /// </summary>
    private ApplovinMaxMediation()
    {
    }

    public void SetUserConsentGranted(bool aValue) => ApplovinMax.SetUserConsentGranted(aValue);

    /// <summary>
    /// Does nothing until an adapter has started.
    /// </summary>
    public void ShowBanner() => ApplovinMax.ShowBanner();

    public void HideBanner() => ApplovinMax.HideBanner();

    public bool IsInterstitialReady() => ApplovinMax.IsInterstitialReady();

    public void ShowInterstitial(string aPlacementId, Action? aOnDismiss) => ApplovinMax.ShowInterstitial(aPlacementId, aOnDismiss);

    public bool IsRewardedAdReady() => ApplovinMax.IsRewardedAdReady();

    /// <summary>
    /// With no adapter started, aOnClose gets false at once.
    /// </summary>
    public void ShowRewardedAd(string aPlacementId, Action<bool> aOnClose) => ApplovinMax.ShowRewardedAd(aPlacementId, aOnClose);
}

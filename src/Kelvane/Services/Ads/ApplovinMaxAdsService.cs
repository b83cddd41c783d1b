using Engine;
using Kelvane.Integrations.Config;
using Kelvane.Integrations.Mediation;
using Kelvane.Integrations.Vantoro;

namespace Kelvane.Services.Ads;

/// <summary>
/// The ads implementation once the mediation adapter is up: interstitials are paced by the
/// configuration's <see cref="AdConfig"/> (read at every test, so the configuration in force applies),
/// in real time since app start: none before <c>skipAfterAppStart</c>, none sooner than
/// <c>skipAfterAnyInterstitial</c> after the last interstitial closed, none sooner than
/// <c>skipAfterAnyRewarded</c> after the last rewarded advertisement that paid out. Both last moments
/// start at 0, app start.
/// </summary>
public sealed class ApplovinMaxAdsService : IAdsService
{
    private readonly IAdMediation _mediation;
    private readonly Func<double> _now;
    private readonly Func<AdConfig> _config;
    private double _lastInterstitialPerformedAt;
    private double _lastRewardedPerformedAt;

    /// <param name="showBanner">The banner was asked for before the adapter was up.</param>
    /// <param name="userConsent">What the user said to personalised advertising (true where consent is not required).</param>
    /// <param name="mediation">The adapter; the mediation adapter by default.</param>
    /// <param name="now">Seconds since app start in real time; the engine's real clock by default.</param>
    /// <param name="config">The pacing values in force; the configuration record's by default.</param>
    public ApplovinMaxAdsService(bool showBanner, bool userConsent = true, IAdMediation? mediation = null, Func<double>? now = null, Func<AdConfig>? config = null)
    {
        _mediation = mediation ?? ApplovinMaxMediation.Instance;
        _now = now ?? (static () => Time.RealTime);
        _config = config ?? (static () => VantoroRemoteConfig.remoteConfig.adConfig);
        if (showBanner)
        {
            _mediation.ShowBanner();
        }

        _mediation.SetUserConsentGranted(userConsent);
    }

    public void SetUserConsentGranted(bool value) => _mediation.SetUserConsentGranted(value);

    public void ShowBanner() => _mediation.ShowBanner();

    public void HideBanner() => _mediation.HideBanner();

    public bool IsInterstitialReady() => _mediation.IsInterstitialReady();

    public bool IsInterstitialReadyForShow() => CanShowInterstitial();

    public void ShowInterstitial(string interstitialId, Action<bool>? callback = null)
    {
        if (!CanShowInterstitial())
        {
            callback?.Invoke(false);
            return;
        }

        ShowInterstitialForced(interstitialId, callback);
    }

    public void ShowInterstitialForced(string interstitialId, Action<bool>? callback = null) =>
        _mediation.ShowInterstitial(interstitialId, () =>
        {
            _lastInterstitialPerformedAt = _now();
            callback?.Invoke(true);
        });

    public void ShowRewardedAd(string rewardedAdId, Action<bool> callback) =>
        _mediation.ShowRewardedAd(rewardedAdId, aPaid =>
        {
            if (aPaid)
            {
                _lastRewardedPerformedAt = _now();
            }

            callback?.Invoke(aPaid);
        });

    public bool IsRewardedAdReady() => _mediation.IsRewardedAdReady();

    /// <summary>The pacing test: outside every blocking interval, and an interstitial is loaded.</summary>
    private bool CanShowInterstitial()
    {
        var config = _config();
        var t = _now();
        if (t < config.skipAfterAppStart
            || t - _lastInterstitialPerformedAt < config.skipAfterAnyInterstitial
            || t - _lastRewardedPerformedAt < config.skipAfterAnyRewarded)
        {
            return false;
        }

        return _mediation.IsInterstitialReady();
    }
}

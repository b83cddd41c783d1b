/*
 * Runs the interstitial slot from set-up through showing to reloading. InitInterstitial subscribes
 * to the SDK events and starts the first load, after a header bid when one is configured.
 * ShowInterstitial parks the caller's callback and the placement on the adapter instance, and
 * OnInterstitialHidden picks both up when the ad closes. Failed loads are retried after a delay,
 * while a close or a failed display reloads at once.
 */
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Models;
using Platform.HeaderBidding;
using Platform.Mediation;

namespace Kelvane.Integrations.Mediation;

public sealed partial class ApplovinMax
{
    /// <summary>
    /// Shows an interstitial at a placement. With interstitials switched off nothing happens. Otherwise
    /// the request is tracked; a loaded interstitial is shown and <paramref name="onDismiss"/> waits for
    /// its close, and without one the no-fill is tracked and <paramref name="onDismiss"/> runs at once.
    /// </summary>
    public static void ShowInterstitial(string placementId, Action? onDismiss)
    {
        if (!InterEnabled)
        {
            return;
        }

        Track(new AdRequestEvent(AdType.Interstitial, placementId));
        // The checks run left to right, so the SDK is asked only once an adapter and an ad unit id
        // exist; if any check fails, the request counts as a no-fill.
        if (_instance is { } adapter && ADUnitInterstitial.Length > 0 && MaxSdk.IsInterstitialReady(ADUnitInterstitial))
        {
            // Stored before the show call so that a close event can find it; it replaces a
            // callback still pending.
            adapter._interstitialInvalidationCallback = onDismiss;
            MaxSdk.ShowInterstitial(ADUnitInterstitial, placementId);
            Track(new AdStartEvent(AdType.Interstitial, placementId));
            adapter._lastInterstitialPlacementId = placementId;
            return;
        }

        Track(new AdNoFillEvent(AdType.Interstitial, placementId));
        onDismiss?.Invoke();
    }

    private void InitInterstitial()
    {
        if (!InterEnabled)
        {
            Kelvane.LogWarning("AD Interstitial slot disabled");
            return;
        }

        // Handlers are attached before the first load so that its result can't be missed.
        var inter = MaxSdkCallbacks.Interstitial;
        inter.OnAdLoadedEvent += OnInterstitialLoaded;
        inter.OnAdLoadFailedEvent += OnInterstitialLoadFailed;
        inter.OnAdDisplayFailedEvent += OnInterstitialDisplayFailed;
        inter.OnAdHiddenEvent += OnInterstitialHidden;
        _subscribed = true;

        var video = Slots.amazonVideoInterstitialEnabled;
        var slot = video ? Amazon.interstitialVideo : Amazon.interstitialStatic;
        if (!IsAmazonEnabled() || slot.Length == 0)
        {
            LoadInterstitial();
            return;
        }

        // LoadInterstitial is the final step whether the bid succeeds, fails or can't be
        // requested. Later reloads call it directly, without a new bid.
        RequestBid(
            video ? "Video Interstitial" : "Static Interstitial",
            "Interstitial",
            (aSuccess, aFailure) =>
            {
                if (video)
                {
                    HeaderBidder.RequestVideo(slot, AmazonVideoWidth, AmazonVideoHeight, aSuccess, aFailure);
                }
                else
                {
                    HeaderBidder.RequestInterstitial(slot, aSuccess, aFailure);
                }
            },
            static (aKey, aValue) => MaxSdk.SetInterstitialLocalExtraParameter(ADUnitInterstitial, aKey, aValue),
            LoadInterstitial);
    }

    private static void LoadInterstitial() => MaxSdk.LoadInterstitial(ADUnitInterstitial);

    /// <summary>
    /// A successful load ends the run of failures, so the next failure is counted as the first
    /// again.
    /// </summary>
    private void OnInterstitialLoaded(string aAdUnitId, AdInfo aInfo) => _interstitialRetryCount = 0;

    private void OnInterstitialLoadFailed(string aAdUnitId, ErrorInfo aError)
    {
        // Counted before the delay is worked out, so the first failure passes 1 to RetryDelay.
        _interstitialRetryCount++;
        Invoke(LoadInterstitialName, RetryDelay(_interstitialRetryCount), LoadInterstitial);
    }

    /// <summary>The pending dismissal callback stays as it is: it is not answered for a display that failed.</summary>
    private void OnInterstitialDisplayFailed(string aAdUnitId, ErrorInfo aError, AdInfo aInfo) => LoadInterstitial();

    private void OnInterstitialHidden(string aAdUnitId, AdInfo aInfo)
    {
        Track(new AdShownEvent(AdType.Interstitial, _lastInterstitialPlacementId, true));
        LoadInterstitial();
        // The field is emptied before the call, so a callback that shows another interstitial can
        // store a new one without it being wiped afterwards.
        var callback = _interstitialInvalidationCallback;
        _interstitialInvalidationCallback = null;
        callback?.Invoke();
    }
}

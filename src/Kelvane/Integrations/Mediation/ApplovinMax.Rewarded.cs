/*
 * Runs the rewarded ad slot from set-up to close. InitRewarded subscribes the handlers and starts
 * the first load, directly or by way of a header bid; a failed load schedules another, and a close
 * or a failed display loads the next advertisement. ShowRewardedAd leaves the caller's callback
 * and placement in the adapter's fields, the reward handler adds the reward, and the hidden
 * handler turns these into the result the caller gets.
 */
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Models;
using Platform.HeaderBidding;
using Platform.Mediation;

namespace Kelvane.Integrations.Mediation;

public sealed partial class ApplovinMax
{
    /// <summary>
    /// Shows a rewarded advertisement at a placement; <paramref name="onClose"/> gets true only when the
    /// reward was granted. Switched off or with nothing loaded it gets false at once (with nothing loaded
    /// the request and the no-fill are tracked).
    /// </summary>
    public static void ShowRewardedAd(string placementId, Action<bool> onClose)
    {
        if (RewardEnabled)
        {
            Track(new AdRequestEvent(AdType.Rewarded, placementId));
            // Before an adapter has started, _instance is null and the request counts as a
            // no-fill.
            if (_instance is { } adapter && ADUnitRewarded.Length > 0 && MaxSdk.IsRewardedAdReady(ADUnitRewarded))
            {
                // Stored before the show call so that the hidden and display-failed handlers have
                // a callback to answer.
                adapter._rewardedInvalidationCallback = onClose;
                MaxSdk.ShowRewardedAd(ADUnitRewarded, placementId);
                Track(new AdStartEvent(AdType.Rewarded, placementId));
                adapter._lastRewardedPlacementId = placementId;
                return;
            }

            Track(new AdNoFillEvent(AdType.Rewarded, placementId));
        }

        onClose?.Invoke(false);
    }

    private void InitRewarded()
    {
        if (!RewardEnabled)
        {
            Kelvane.LogWarning("AD Rewarded slot disabled");
            return;
        }

        var rewarded = MaxSdkCallbacks.Rewarded;
        rewarded.OnAdLoadedEvent += OnRewardedLoaded;
        rewarded.OnAdLoadFailedEvent += OnRewardedLoadFailed;
        rewarded.OnAdDisplayFailedEvent += OnRewardedDisplayFailed;
        rewarded.OnAdHiddenEvent += OnRewardedHidden;
        rewarded.OnAdReceivedRewardEvent += OnRewardedReceivedReward;
        _subscribed = true;

        var slot = Amazon.rewarded;
        if (!IsAmazonEnabled() || slot.Length == 0)
        {
            LoadRewardedAd();
            return;
        }

        RequestBid(
            "Rewarded",
            "Rewarded",
            (aSuccess, aFailure) => HeaderBidder.RequestVideo(slot, AmazonVideoWidth, AmazonVideoHeight, aSuccess, aFailure),
            static (aKey, aValue) => MaxSdk.SetRewardedAdLocalExtraParameter(ADUnitRewarded, aKey, aValue),
            LoadRewardedAd);
    }

    private static void LoadRewardedAd()
    {
        // The switch is read again at each load, so a retry that comes due after the slot was
        // turned off loads nothing.
        if (RewardEnabled)
        {
            MaxSdk.LoadRewardedAd(ADUnitRewarded);
        }
    }

    private void OnRewardedLoaded(string aAdUnitId, AdInfo aInfo) => _rewardedRetryCount = 0;

    private void OnRewardedLoadFailed(string aAdUnitId, ErrorInfo aError)
    {
        // Counted before the delay is computed: the first failure waits 2^1 = 2 s, the third 8 s,
        // the sixth and later ones 64 s.
        _rewardedRetryCount++;
        Invoke(LoadRewardedAdName, RetryDelay(_rewardedRetryCount), LoadRewardedAd);
    }

    private void OnRewardedReceivedReward(string aAdUnitId, Reward aReward, AdInfo aInfo)
    {
        Track(new AdRewardReceivedEvent(AdType.Rewarded, _lastRewardedPlacementId, aAdUnitId, aInfo));
        _reward = aReward;
    }

    private void OnRewardedHidden(string aAdUnitId, AdInfo aInfo)
    {
        var paid = _reward is not null;
        Track(new AdShownEvent(AdType.Rewarded, _lastRewardedPlacementId, paid));
        // The fields are emptied before the callback runs, so a callback that shows another
        // advertisement at once does not have its new callback wiped.
        var callback = _rewardedInvalidationCallback;
        _rewardedInvalidationCallback = null;
        _reward = null;
        callback?.Invoke(paid);
        LoadRewardedAd();
    }

    private void OnRewardedDisplayFailed(string aAdUnitId, ErrorInfo aError, AdInfo aInfo)
    {
        LoadRewardedAd();
        var callback = _rewardedInvalidationCallback;
        _rewardedInvalidationCallback = null;
        callback?.Invoke(false);
    }
}

/*
 * Reports a paid-out reward to Firebase only, with the context, the ad platform, the
 * ad-information group and the placement.
 */
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A rewarded advertisement paid out: "ad_reward_received".</summary>
public sealed class AdRewardReceivedEventHandler : AnalyticsEventHandler<AdRewardReceivedEvent>, IFirebaseEventHandler<AdRewardReceivedEvent>
{
    /// <summary>
    /// AdInfo throws on missing ad information, before LogEvent is reached; the ad unit sent is the
    /// one inside that information, not the event's AdUnitId.
    /// </summary>
    public void TrackFirebaseEvent(AdRewardReceivedEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("ad_reward_received", aExtender)
            .WithContext(aContext)
            .ADPlatform()
            .AdInfo(e.AdInfo)
            .AdPlacement(e.PlacementId)
            .LogEvent();
}

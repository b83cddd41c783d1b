/*
 * Forwards each tracked ShowAdEvent to Firebase, once GameAnalytics.RegisterHandlers has
 * registered an instance with the analytics service.
 */
using Kelvane.Services.Analytics;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Handlers;

namespace Game.Scripts.Events;

/// <summary>The game's handler of <see cref="ShowAdEvent"/>: the Firebase event "show_ad".</summary>
public sealed class ShowAdHandler : AnalyticsEventHandler<ShowAdEvent>, IFirebaseEventHandler<ShowAdEvent>
{
    /// <summary>
    /// All three parameters go out as text the event has already formatted: a reward paid at
    /// displayLevelIndex 4 gives ad_type "Reward" and level_num "5".
    /// </summary>
    public void TrackFirebaseEvent(ShowAdEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("show_ad", aExtender)
            .WithContext(aContext)
            .AddParameter("ad_type", e.AdType)
            .AddParameter("place", e.Place)
            .AddParameter("level_num", e.NumLevel)
            .LogEvent();
}

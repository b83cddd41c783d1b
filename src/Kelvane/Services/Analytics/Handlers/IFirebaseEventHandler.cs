using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>Serves Firebase Analytics: builds and logs the event's Firebase event.</summary>
public interface IFirebaseEventHandler<T> : IAnalyticsEventHandler
    where T : IAnalyticsEvent
{
    void TrackFirebaseEvent(T e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender);
}

using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>Serves the publisher's backend: sends the event through the backend client.</summary>
public interface IVantoroEventHandler<T> : IAnalyticsEventHandler
    where T : IAnalyticsEvent
{
    void TrackVantoroEvent(T e, AnalyticsService.GameContext aContext);
}

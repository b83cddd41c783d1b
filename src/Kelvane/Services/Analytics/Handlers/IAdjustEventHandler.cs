using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>Serves Adjust: sends the event's Adjust event.</summary>
public interface IAdjustEventHandler<T> : IAnalyticsEventHandler
    where T : IAnalyticsEvent
{
    void TrackAdjustEvent(T e, AnalyticsService.GameContext aContext);
}

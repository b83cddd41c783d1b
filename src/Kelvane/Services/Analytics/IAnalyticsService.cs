using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Handlers;

namespace Kelvane.Services.Analytics;

/// <summary>Tracks analytics event records through the handler registered for each record type.</summary>
public interface IAnalyticsService
{
    /// <summary>Adds a handler for its <see cref="IAnalyticsEventHandler.EventType"/>; a second handler for one type is refused.</summary>
    void RegisterEventHandler(IAnalyticsEventHandler handler);

    /// <summary>
    /// Tracks one event; its static type selects the handler. Callable from any thread; events tracked
    /// before the SDK is initialised are handled later, in order.
    /// </summary>
    void TrackEvent<T>(T e, IAnalyticsEvent.IExtender? eventExtender = null) where T : IAnalyticsEvent;
}

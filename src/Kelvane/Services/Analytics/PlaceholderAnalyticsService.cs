using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Handlers;

namespace Kelvane.Services.Analytics;

/// <summary>
/// The analytics service in force until the event dispatcher is part of the build: it keeps one
/// handler per event type (a second is refused) and drops every tracked event.
/// </summary>
public sealed class PlaceholderAnalyticsService : IAnalyticsService
{
    private readonly Dictionary<Type, IAnalyticsEventHandler> _handlers = new();

    public void RegisterEventHandler(IAnalyticsEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_handlers.TryAdd(handler.EventType, handler))
        {
            throw new InvalidOperationException("A handler for " + handler.EventType.Name + " is already registered");
        }
    }

    public void TrackEvent<T>(T e, IAnalyticsEvent.IExtender? eventExtender = null) where T : IAnalyticsEvent
    {
    }
}

using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>The base of a handler for one event type; the backends it serves are the typed interfaces a subclass adds.</summary>
public abstract class AnalyticsEventHandler<T> : IAnalyticsEventHandler
    where T : IAnalyticsEvent
{
    public Type EventType => typeof(T);
}

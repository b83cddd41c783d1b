using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>Serves the debug log: writes one line per event to the engine log (debug devices only).</summary>
public interface IDebugEventHandler<T> : IAnalyticsEventHandler
    where T : IAnalyticsEvent
{
    void TrackDebugEvent(T e, AnalyticsService.GameContext aContext);
}

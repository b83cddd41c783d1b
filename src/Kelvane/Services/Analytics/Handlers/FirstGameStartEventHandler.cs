/*
 * Reports the first start as a fixed log line and a Firebase event. Neither method reads the event
 * record, so the Firebase event is filled only from the game context, the builder's own start time
 * and the optional extender.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>The very first start: debug line and "first_game_start".</summary>
public sealed class FirstGameStartEventHandler : AnalyticsEventHandler<FirstGameStartEvent>, IDebugEventHandler<FirstGameStartEvent>, IFirebaseEventHandler<FirstGameStartEvent>
{
    public void TrackDebugEvent(FirstGameStartEvent e, AnalyticsService.GameContext aContext) => Log.Info("FirstGameStartEvent");

    public void TrackFirebaseEvent(FirstGameStartEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("first_game_start", aExtender)
            .WithContext(aContext)
            .TimeSinceStart()
            .LogEvent();
}

/*
 * Reports a level's start to the log, to Firebase and to the backend, each time with the level
 * number from the event record. The three methods are independent and keep nothing between calls.
 */
using System.Globalization;
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A level's start: debug line, "level_start" to Firebase and to the backend.</summary>
public sealed class LevelStartEventHandler : AnalyticsEventHandler<LevelStartEvent>, IDebugEventHandler<LevelStartEvent>, IFirebaseEventHandler<LevelStartEvent>, IVantoroEventHandler<LevelStartEvent>
{
    public void TrackDebugEvent(LevelStartEvent e, AnalyticsService.GameContext aContext) => Log.Info("LevelStartEvent Level:" + e.Level.ToString(CultureInfo.InvariantCulture));

    public void TrackFirebaseEvent(LevelStartEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("level_start", aExtender)
            .WithContext(aContext)
            .OnLevel(e.Level)
            .LogEvent();

    /// <summary>
    /// Only the number is passed: this client operation takes no context text, unlike the ones for
    /// a win or a loss.
    /// </summary>
    public void TrackVantoroEvent(LevelStartEvent e, AnalyticsService.GameContext aContext) => VantoroEvents.Current.LevelStart(e.Level);
}

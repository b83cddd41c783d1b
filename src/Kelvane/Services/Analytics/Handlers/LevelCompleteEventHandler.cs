/*
 * Reports a won level to the log, to Firebase and to the backend. The same optional progress takes
 * two forms: the Firebase builder receives the value itself, the backend receives JSON text made
 * by LevelProgressJson.
 */
using System.Globalization;
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A level won: debug line, "level_complete" to Firebase and to the backend.</summary>
public sealed class LevelCompleteEventHandler : AnalyticsEventHandler<LevelCompleteEvent>, IDebugEventHandler<LevelCompleteEvent>, IFirebaseEventHandler<LevelCompleteEvent>, IVantoroEventHandler<LevelCompleteEvent>
{
    public void TrackDebugEvent(LevelCompleteEvent e, AnalyticsService.GameContext aContext) => Log.Info("LevelCompleteEvent Level:" + e.Level.ToString(CultureInfo.InvariantCulture));

    public void TrackFirebaseEvent(LevelCompleteEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("level_complete", aExtender)
            .WithContext(aContext)
            .OnLevel(e.Level)
            .WithProgress(e.Progress)
            .LogEvent();

    /// <summary>
    /// Without progress the context is an empty text; 42.5 seconds and 17 moves give
    /// {"durationSec":42.5,"moveCount":17}.
    /// </summary>
    public void TrackVantoroEvent(LevelCompleteEvent e, AnalyticsService.GameContext aContext) =>
        VantoroEvents.Current.LevelComplete(e.Level, LevelProgressJson.Of(e.Progress));
}

/*
 * Reports a lost level on the same three routes as LevelCompleteEventHandler, with the same
 * progress forms, so a change to the progress data affects both handlers.
 */
using System.Globalization;
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A level lost: debug line, "level_fail" to Firebase and to the backend.</summary>
public sealed class LevelFailEventHandler : AnalyticsEventHandler<LevelFailEvent>, IDebugEventHandler<LevelFailEvent>, IFirebaseEventHandler<LevelFailEvent>, IVantoroEventHandler<LevelFailEvent>
{
    public void TrackDebugEvent(LevelFailEvent e, AnalyticsService.GameContext aContext) => Log.Info("LevelFailEvent Level:" + e.Level.ToString(CultureInfo.InvariantCulture));

    public void TrackFirebaseEvent(LevelFailEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("level_fail", aExtender)
            .WithContext(aContext)
            .OnLevel(e.Level)
            .WithProgress(e.Progress)
            .LogEvent();

    /// <summary>
    /// The level number travels as its own argument because the JSON text holds only duration and
    /// moves; a null progress still sends the event, with an empty context.
    /// </summary>
    public void TrackVantoroEvent(LevelFailEvent e, AnalyticsService.GameContext aContext) =>
        VantoroEvents.Current.LevelFail(e.Level, LevelProgressJson.Of(e.Progress));
}

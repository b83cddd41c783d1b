/*
 * Reports a level's restart to the log and to Firebase; unlike a start, a win or a loss, it has no
 * backend route. Both methods take the level number from the event record, and no progress is
 * attached.
 */
using System.Globalization;
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A level's restart: debug line and "level_restart".</summary>
public sealed class LevelRestartEventHandler : AnalyticsEventHandler<LevelRestartEvent>, IDebugEventHandler<LevelRestartEvent>, IFirebaseEventHandler<LevelRestartEvent>
{
    public void TrackDebugEvent(LevelRestartEvent e, AnalyticsService.GameContext aContext) => Log.Info("LevelRestartEvent Level:" + e.Level.ToString(CultureInfo.InvariantCulture));

    public void TrackFirebaseEvent(LevelRestartEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("level_restart", aExtender)
            .WithContext(aContext)
            .OnLevel(e.Level)
            .LogEvent();
}

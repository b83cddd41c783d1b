/*
 * Announces a session start on three routes that share no state. The log line takes the session id
 * from the event record, while the backend text takes it from the game context, so the two agree
 * only when both carry the same number.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A game session's start: debug line, "game_start" to Firebase and to the backend.</summary>
public sealed class GameStartEventHandler : AnalyticsEventHandler<GameStartEvent>, IDebugEventHandler<GameStartEvent>, IFirebaseEventHandler<GameStartEvent>, IVantoroEventHandler<GameStartEvent>
{
    public void TrackDebugEvent(GameStartEvent e, AnalyticsService.GameContext aContext) => Log.Info("GameStartEvent SessionId:" + e.SessionId.ToString(CultureInfo.InvariantCulture));

    public void TrackFirebaseEvent(GameStartEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("game_start", aExtender)
            .WithContext(aContext)
            .TimeSinceStart()
            .AddParameter("kelvane_version", Kelvane.Version)
            .LogEvent();

    /// <summary>"game_start" with {"load_time":SECONDS,"session_nr":ID}, both as JSON texts.</summary>
    public void TrackVantoroEvent(GameStartEvent e, AnalyticsService.GameContext aContext)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so its block must close before the
        // buffer is read; read earlier, the JSON would be incomplete.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // "F0" rounds to whole seconds, so 12.7 is sent as "13".
            json.WriteString("load_time", Time.RealTime.ToString("F0", CultureInfo.InvariantCulture));
            json.WriteString("session_nr", aContext.SessionId.ToString(CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }

        VantoroEvents.Current.SendEvent("game_start", Encoding.UTF8.GetString(buffer.ToArray()));
    }
}

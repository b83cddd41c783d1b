using System.Globalization;
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;
using Platform.Firebase;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>Remote Config fetched: debug line and "frbs_init" with every Remote Config value.</summary>
public sealed class FirebaseInitEventHandler : AnalyticsEventHandler<FirebaseInitEvent>, IDebugEventHandler<FirebaseInitEvent>, IFirebaseEventHandler<FirebaseInitEvent>
{
    public void TrackDebugEvent(FirebaseInitEvent e, AnalyticsService.GameContext aContext) => Log.Info("FirebaseInit " + e.TimeSinceStart.ToString("f1", CultureInfo.InvariantCulture));

    /// <summary>Then one text parameter per Remote Config key, in the order Remote Config lists them.</summary>
    public void TrackFirebaseEvent(FirebaseInitEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender)
    {
        var builder = FirebaseEventBuilder.Handle("frbs_init", aExtender)
            .WithContext(aContext)
            .TimeSinceStart(e.TimeSinceStart)
            .AddParameter("remote_config_sync_time", (double)e.RemoteConfigSyncTime);
        foreach (var (key, value) in FirebaseRemoteConfig.Values)
        {
            builder.AddParameter(key, value);
        }

        builder.LogEvent();
    }
}

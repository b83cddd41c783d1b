/*
 * Reports one Firebase failure on two routes: the message goes in brackets to the engine log and
 * as the "message" parameter to Firebase. The two methods share no state and neither calls the
 * other, so either can run alone.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A Firebase failure: debug line and "frbs_exception".</summary>
public sealed class FirebaseExceptionEventHandler : AnalyticsEventHandler<FirebaseExceptionEvent>, IDebugEventHandler<FirebaseExceptionEvent>, IFirebaseEventHandler<FirebaseExceptionEvent>
{
    public void TrackDebugEvent(FirebaseExceptionEvent e, AnalyticsService.GameContext aContext) => Log.Info("FirebaseException [" + e.Message + "]");

    public void TrackFirebaseEvent(FirebaseExceptionEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("frbs_exception", aExtender)
            .WithContext(aContext)
            .TimeSinceStart()
            .AddParameter("message", e.Message)
            .LogEvent();
}

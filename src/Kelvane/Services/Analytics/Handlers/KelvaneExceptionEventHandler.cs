/*
 * Turns an SDK error into engine log warnings and one Firebase event. Message and cause are each
 * optional; a missing one is left out of both, and the event is sent even when neither is there.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>An SDK error: "kelvane_exception".</summary>
public sealed class KelvaneExceptionEventHandler : AnalyticsEventHandler<KelvaneExceptionEvent>, IFirebaseEventHandler<KelvaneExceptionEvent>
{
    /// <summary>Writes the report to the engine log as warnings, then sends "kelvane_exception".</summary>
    public void TrackFirebaseEvent(KelvaneExceptionEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender)
    {
        if (e.Message is not null)
        {
            Log.Warning(e.Message);
        }

        if (e.Cause is { } cause)
        {
            Log.Warning(cause.GetType().Name + " : " + cause.Message);
        }

        var builder = FirebaseEventBuilder.Handle("kelvane_exception", aExtender).WithContext(aContext);
        if (e.Message is not null)
        {
            // The result is dropped, so this relies on the builder changing in place.
            builder.AddParameter("message", e.Message);
        }

        if (e.Cause is { } error)
        {
            // Null texts become empty, so the three cause parameters appear together. An exception
            // that was never thrown has a null StackTrace.
            builder.AddParameter("cause_type", error.GetType().FullName ?? "")
                .AddParameter("cause_message", error.Message ?? "")
                .AddParameter("cause_stack_trace", error.StackTrace ?? "");
        }

        builder.LogEvent();
    }
}

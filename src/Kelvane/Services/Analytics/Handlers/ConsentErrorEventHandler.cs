/*
 * Reports a consent failure to Firebase with its type and error code.
 */
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A consent failure: "consent_error".</summary>
public sealed class ConsentErrorEventHandler : AnalyticsEventHandler<ConsentErrorEvent>, IFirebaseEventHandler<ConsentErrorEvent>
{
    /// <summary>
    /// TimeSinceStart reads the clock while the event is built, so a queued failure keeps the time
    /// it was reported, not the time it was sent.
    /// </summary>
    public void TrackFirebaseEvent(ConsentErrorEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("consent_error", aExtender)
            .WithContext(aContext)
            .TimeSinceStart()
            .AddParameter("type", e.Type)
            .AddParameter("error_code", (long)e.ErrorCode)
            .LogEvent();
}

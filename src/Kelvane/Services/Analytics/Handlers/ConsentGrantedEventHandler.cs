/*
 * Reports granted consent to Firebase; the event has no data of its own, so the parameters come
 * from the context, the clock and any extender.
 */
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>Consent granted: "consent_granted".</summary>
public sealed class ConsentGrantedEventHandler : AnalyticsEventHandler<ConsentGrantedEvent>, IFirebaseEventHandler<ConsentGrantedEvent>
{
    public void TrackFirebaseEvent(ConsentGrantedEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("consent_granted", aExtender)
            .WithContext(aContext)
            .TimeSinceStart()
            .LogEvent();
}

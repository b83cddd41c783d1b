/*
 * Reports the start of the consent flow to Firebase with the kind of flow.
 */
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>The consent flow began: "consent_init".</summary>
public sealed class ConsentInitEventHandler : AnalyticsEventHandler<ConsentInitEvent>, IFirebaseEventHandler<ConsentInitEvent>
{
    /// <summary>
    /// The consent type is sent as text, so AddParameter would cut it at 100 characters.
    /// </summary>
    public void TrackFirebaseEvent(ConsentInitEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("consent_init", aExtender)
            .WithContext(aContext)
            .TimeSinceStart()
            .AddParameter("consent_type", e.ConsentType)
            .LogEvent();
}

using Kelvane.Services.Analytics.Events;
using Platform.Firebase;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>The consent status: "consent_status" and the Crashlytics key "CMP".</summary>
public sealed class ConsentStatusEventHandler : AnalyticsEventHandler<ConsentStatusEvent>, IFirebaseEventHandler<ConsentStatusEvent>
{
    /// <summary>Also sets the Crashlytics custom key "CMP" to the status name.</summary>
    public void TrackFirebaseEvent(ConsentStatusEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender)
    {
        var status = e.Status.ToString();
        Crashlytics.SetCustomKey("CMP", status);
        FirebaseEventBuilder.Handle("consent_status", aExtender)
            .WithContext(aContext)
            .TimeSinceStart()
            .AddParameter("status", status)
            .LogEvent();
    }
}

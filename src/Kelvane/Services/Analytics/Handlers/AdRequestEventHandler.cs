/*
 * Reports a request for an advertisement to the debug log and, with its placement, to Firebase.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>An advertisement asked for: debug line and "ad_request".</summary>
public sealed class AdRequestEventHandler : AnalyticsEventHandler<AdRequestEvent>, IDebugEventHandler<AdRequestEvent>, IFirebaseEventHandler<AdRequestEvent>
{
    public void TrackDebugEvent(AdRequestEvent e, AnalyticsService.GameContext aContext) => Log.Info("AdRequestEvent AdType:" + e.AdvertisementType + " AdPlacement:" + e.PlacementId);

    /// <summary>
    /// WithContext copies the session and level values now, so an event held back until Firebase is
    /// ready still describes the moment of the request; a null context throws before anything is
    /// logged.
    /// </summary>
    public void TrackFirebaseEvent(AdRequestEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("ad_request", aExtender)
            .WithContext(aContext)
            .ADPlatform()
            .AdType(e.AdvertisementType)
            .AdPlacement(e.PlacementId)
            .LogEvent();
}

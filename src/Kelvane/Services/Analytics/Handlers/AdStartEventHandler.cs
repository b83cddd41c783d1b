/*
 * Reports that an advertisement began to show, to the debug log and to Firebase, using the type
 * and placement held by the event.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>An advertisement began: debug line and "ad_start".</summary>
public sealed class AdStartEventHandler : AnalyticsEventHandler<AdStartEvent>, IDebugEventHandler<AdStartEvent>, IFirebaseEventHandler<AdStartEvent>
{
    public void TrackDebugEvent(AdStartEvent e, AnalyticsService.GameContext aContext) => Log.Info("AdStartEvent AdType:" + e.AdvertisementType + " AdPlacement:" + e.PlacementId);

    /// <summary>
    /// Adds the same parameters in the same order as "ad_request" and "ad_complete", so the three
    /// differ only in name and values unless an extender adds more.
    /// </summary>
    public void TrackFirebaseEvent(AdStartEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("ad_start", aExtender)
            .WithContext(aContext)
            .ADPlatform()
            .AdType(e.AdvertisementType)
            .AdPlacement(e.PlacementId)
            .LogEvent();
}

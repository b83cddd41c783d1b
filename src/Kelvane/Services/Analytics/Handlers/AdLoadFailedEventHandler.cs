/*
 * Turns a failed load into a debug line and an "ad_load_failed" event that names the ad platform,
 * the ad type and the waterfall taken from the error information.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A failed advertisement load: debug line and "ad_load_failed".</summary>
public sealed class AdLoadFailedEventHandler : AnalyticsEventHandler<AdLoadFailedEvent>, IDebugEventHandler<AdLoadFailedEvent>, IFirebaseEventHandler<AdLoadFailedEvent>
{
    public void TrackDebugEvent(AdLoadFailedEvent e, AnalyticsService.GameContext aContext) => Log.Info("AdLoadFailedEvent AdType:" + e.AdvertisementType + " $" + e.ErrorInfo);

    /// <summary>"ad_load_failed" carries no context group.</summary>
    public void TrackFirebaseEvent(AdLoadFailedEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender)
    {
        // Waterfall details are read from this object, so a null one throws before anything is
        // built or queued; a null WaterfallInfo passes and is sent with latency 0 and count 0.
        ArgumentNullException.ThrowIfNull(e.ErrorInfo);
        FirebaseEventBuilder.Handle("ad_load_failed", aExtender)
            .ADPlatform()
            .AdType(e.AdvertisementType)
            .Waterfall(e.ErrorInfo.WaterfallInfo)
            .LogEvent();
    }
}

/*
 * Reports a request that found no advertisement to the debug log, to Firebase and, for one ad
 * type, to the backend. The Firebase and backend reports are built separately, so a change to one
 * leaves the other as it is.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Models;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>No advertisement to show: debug line, "ad_nofill", and for interstitials "int_nofill" to the backend.</summary>
public sealed class AdNoFillEventHandler : AnalyticsEventHandler<AdNoFillEvent>, IDebugEventHandler<AdNoFillEvent>, IFirebaseEventHandler<AdNoFillEvent>, IVantoroEventHandler<AdNoFillEvent>
{
    public void TrackDebugEvent(AdNoFillEvent e, AnalyticsService.GameContext aContext) => Log.Info("AdNoFillEvent AdType:" + e.AdvertisementType + " AdPlacement" + e.PlacementId);

    /// <summary>
    /// Unlike "ad_request", this event carries no "ad_platform" parameter.
    /// </summary>
    public void TrackFirebaseEvent(AdNoFillEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("ad_nofill", aExtender)
            .WithContext(aContext)
            .AdType(e.AdvertisementType)
            .AdPlacement(e.PlacementId)
            .LogEvent();

    /// <summary>Only interstitials without fill are reported to the backend.</summary>
    public void TrackVantoroEvent(AdNoFillEvent e, AnalyticsService.GameContext aContext)
    {
        // A rewarded advertisement without fill, for example, still gets its debug line and
        // "ad_nofill" but sends nothing here.
        if (e.AdvertisementType == AdType.Interstitial)
        {
            VantoroEvents.Current.SendEvent("int_nofill", e.PlacementId);
        }
    }
}

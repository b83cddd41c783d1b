/*
 * Reports a successful load to the debug log and to Firebase, where "ad_load_ok" joins the game
 * context with the waterfall, network, revenue and ad unit found in the mediation SDK's ad
 * information.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>An advertisement loaded: debug line and "ad_load_ok".</summary>
public sealed class AdLoadedEventHandler : AnalyticsEventHandler<AdLoadedEvent>, IDebugEventHandler<AdLoadedEvent>, IFirebaseEventHandler<AdLoadedEvent>, IVantoroEventHandler<AdLoadedEvent>
{
    public void TrackDebugEvent(AdLoadedEvent e, AnalyticsService.GameContext aContext) => Log.Info("AdLoadedEvent AdType:" + e.AdvertisementType + " " + e.AdInfo);

    public void TrackFirebaseEvent(AdLoadedEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender)
    {
        // The chain below dereferences AdInfo several times; checking first makes a null fail by
        // name, with no event logged or queued.
        ArgumentNullException.ThrowIfNull(e.AdInfo);
        // Handle runs the extender before returning, so parameters it adds to the builder come
        // ahead of the context group and the rest of this chain.
        FirebaseEventBuilder.Handle("ad_load_ok", aExtender)
            .WithContext(aContext)
            .ADPlatform()
            .AdType(e.AdvertisementType)
            .Waterfall(e.AdInfo.WaterfallInfo)
            .AddParameter("network_name", e.AdInfo.NetworkName)
            .AddParameter("network_placement", e.AdInfo.NetworkPlacement)
            .AddParameter("ad_revenue", e.AdInfo.Revenue)
            .AddParameter("ad_unit", e.AdInfo.AdUnitIdentifier)
            .LogEvent();
    }

    /// <summary>A loaded advertisement is not reported to the backend.</summary>
    public void TrackVantoroEvent(AdLoadedEvent e, AnalyticsService.GameContext aContext)
    {
    }
}

/*
 * Reports the revenue of one impression to the debug log and twice to Firebase; both Firebase
 * events come from the shared Build method, so a parameter added there reaches both.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>The revenue of an impression: debug line, "ad_revenue" and "ad_impression".</summary>
public sealed class AdRevenuePaidEventHandler : AnalyticsEventHandler<AdRevenuePaidEvent>, IDebugEventHandler<AdRevenuePaidEvent>, IFirebaseEventHandler<AdRevenuePaidEvent>
{
    public void TrackDebugEvent(AdRevenuePaidEvent e, AnalyticsService.GameContext aContext) => Log.Info("AdRevenuePaidEvent AdType:" + e.AdvertisementType + " " + e.AdInfo);

    /// <summary>Two events with the same parameters, in this order: "ad_revenue", then "ad_impression".</summary>
    public void TrackFirebaseEvent(AdRevenuePaidEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender)
    {
        // A null AdInfo throws inside this first Build, so neither event is logged.
        Build("ad_revenue", e, aContext, aExtender).LogEvent();
        // A second builder is made rather than the first reused, because a builder's name is fixed
        // at creation; the extender therefore runs once for each event.
        Build("ad_impression", e, aContext, aExtender).LogEvent();
    }

    private static FirebaseEventBuilder Build(string aName, AdRevenuePaidEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle(aName, aExtender)
            .WithContext(aContext)
            .ADPlatform()
            .AdType(e.AdvertisementType)
            .AdInfo(e.AdInfo);
}

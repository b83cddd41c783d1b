/*
 * Reports the end of an advertisement's showing to the debug log, to Firebase as "ad_complete"
 * whatever the ad type, and to the backend under a name chosen by the type.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Models;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>An advertisement closed: debug line, "ad_complete", and "rew_shown"/"int_shown" to the backend.</summary>
public sealed class AdShownEventHandler : AnalyticsEventHandler<AdShownEvent>, IDebugEventHandler<AdShownEvent>, IFirebaseEventHandler<AdShownEvent>, IVantoroEventHandler<AdShownEvent>
{
    public void TrackDebugEvent(AdShownEvent e, AnalyticsService.GameContext aContext) => Log.Info("AdShownEvent AdType:" + e.AdvertisementType + " AdPlacement:" + e.PlacementId);

    /// <summary>
    /// LogEvent either sends at once or, while Firebase is not ready, queues the parameters as they
    /// are now.
    /// </summary>
    public void TrackFirebaseEvent(AdShownEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
        FirebaseEventBuilder.Handle("ad_complete", aExtender)
            .WithContext(aContext)
            .ADPlatform()
            .AdType(e.AdvertisementType)
            .AdPlacement(e.PlacementId)
            .LogEvent();

    /// <summary>"rew_shown" for rewarded, "int_shown" for interstitial advertisements; nothing for other kinds.</summary>
    public void TrackVantoroEvent(AdShownEvent e, AnalyticsService.GameContext aContext)
    {
        // The name doubles as the decision to send: Rewarded gives "rew_shown", Interstitial gives
        // "int_shown", and another type gives null, which the check below turns into no call. A
        // new type needs its own arm here to reach the backend.
        var name = e.AdvertisementType switch
        {
            AdType.Rewarded => "rew_shown",
            AdType.Interstitial => "int_shown",
            _ => null,
        };
        if (name is not null)
        {
            VantoroEvents.Current.SendEvent(name, e.PlacementId);
        }
    }
}

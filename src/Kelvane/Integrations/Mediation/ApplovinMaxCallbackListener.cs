using System.Globalization;
using Engine;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Models;
using Platform.Mediation;

namespace Kelvane.Integrations.Mediation;

/// <summary>
/// Turns the mediation SDK's revenue, load and load-failure notices of every ad format into analytics
/// events (besides the adapter's own handlers). A revenue of 0 or below is logged and dropped.
/// </summary>
public static class ApplovinMaxCallbackListener
{
    private static bool _registered;

    [StaticReset]
    private static void ResetStatics() => _registered = false;

    /// <summary>Registers for the notices of the interstitial, rewarded, banner and MRec formats, once per run.</summary>
    public static void Init()
    {
        if (_registered)
        {
            return;
        }

        _registered = true;
        Register(MaxSdkCallbacks.Interstitial, AdType.Interstitial);
        Register(MaxSdkCallbacks.Rewarded, AdType.Rewarded);
        Register(MaxSdkCallbacks.Banner, AdType.Banner);
        Register(MaxSdkCallbacks.MRec, AdType.MRec);
    }

    private static void Register(AdFormatCallbacks aFormat, AdType aType)
    {
        aFormat.OnAdRevenuePaidEvent += (aAdUnitId, aInfo) => OnRevenuePaid(aType, aAdUnitId, aInfo);
        aFormat.OnAdLoadedEvent += (aAdUnitId, aInfo) => Track(new AdLoadedEvent(aType, aAdUnitId, aInfo));
        aFormat.OnAdLoadFailedEvent += (aAdUnitId, aError) => Track(new AdLoadFailedEvent(aType, aAdUnitId, aError));
    }

    private static void OnRevenuePaid(AdType aType, string aAdUnitId, AdInfo aInfo)
    {
        if (!(aInfo.Revenue > 0))
        {
            Kelvane.LogWarning(string.Format(CultureInfo.InvariantCulture, "Illegal revenue [{0}]", aInfo.Revenue));
            return;
        }

        Track(new AdRevenuePaidEvent(aType, aAdUnitId, aInfo));
    }

    private static void Track<T>(T aEvent)
        where T : IAnalyticsEvent
    {
        if (Kelvane.Initialized)
        {
            Kelvane.Analytics.TrackEvent(aEvent);
        }
    }
}

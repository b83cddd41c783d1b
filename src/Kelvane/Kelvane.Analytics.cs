using Kelvane.Integrations.Firebase;
using Kelvane.Services.Analytics;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Data;
using Platform.Attribution;

namespace Kelvane;

public sealed partial class Kelvane
{
    /// <summary>
    /// Start-up step of analytics: the Firebase bootstrap joins the root object, the analytics service
    /// is made from the configuration's CPA events and the two configuration versions, then the
    /// first-start (on the very first start) and game-start events are tracked; they wait in the
    /// service until the start-up has ended.
    /// </summary>
    private IAnalyticsService StartAnalytics(DataService aData)
    {
        GameObject.AddComponent<FirebaseInit>();
        var analytics = new AnalyticsService(aData.CpaEvents, aData.CurrentConfigVersion, aData.InitialConfigVersion);
        if (aData.IsFirstGameStart)
        {
            analytics.TrackEvent(new FirstGameStartEvent());
        }

        analytics.TrackEvent(new GameStartEvent(aData.SessionSerialNumber));
        return analytics;
    }

    /// <summary>Tracks the start of a new game session with its serial number (after a long stay in the background).</summary>
    private void TrackGameStart(int aSessionSerialNumber) => Analytics.TrackEvent(new GameStartEvent(aSessionSerialNumber));

    /// <summary>The current attribution's campaign name for the user-acquisition service; none without attribution data.</summary>
    private static string? CurrentCampaignName() => Adjust.GetAttribution()?.Campaign;
}

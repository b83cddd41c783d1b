using Kelvane.Services.Analytics;
using Kelvane.Services.Data;

namespace Kelvane;

public sealed partial class Kelvane
{
    /// <summary>
    /// Start-up step of analytics: the analytics service from the configuration's CPA events and the
    /// two configuration versions, then the first-start and game-start events. Until the event
    /// dispatcher is part of the build the placeholder stands in and the events are dropped.
    /// </summary>
    private static IAnalyticsService StartAnalytics(DataService aData) => new PlaceholderAnalyticsService();

    /// <summary>Tracks the start of a new game session with its serial number (after a long stay in the background).</summary>
    private void TrackGameStart(int aSessionSerialNumber)
    {
    }

    /// <summary>The current attribution's campaign name for the user-acquisition service; none without attribution data.</summary>
    private static string? CurrentCampaignName() => null;
}

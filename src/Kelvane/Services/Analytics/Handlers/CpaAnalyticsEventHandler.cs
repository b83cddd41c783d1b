using Kelvane.Services.Analytics.Events;
using Platform.Attribution;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A campaign milestone: its Adjust event.</summary>
public sealed class CpaAnalyticsEventHandler : AnalyticsEventHandler<CpaAnalyticsEvent>, IAdjustEventHandler<CpaAnalyticsEvent>
{
    /// <summary>An Adjust event whose token is the milestone's event key, without a purchase receipt.</summary>
    public void TrackAdjustEvent(CpaAnalyticsEvent e, AnalyticsService.GameContext aContext) => Adjust.TrackEvent(new AdjustEvent(e.EventKey));
}

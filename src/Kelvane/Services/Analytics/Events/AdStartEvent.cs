/*
 * Holds the type and placement that AdStartEventHandler writes to the debug log and to "ad_start".
 */
using Kelvane.Services.Analytics.Models;

namespace Kelvane.Services.Analytics.Events;

/// <summary>An advertisement began to show.</summary>
public sealed class AdStartEvent(AdType aAdvertisementType, string aPlacementId) : IAnalyticsEvent
{
    public AdType AdvertisementType { get; } = aAdvertisementType;

    public string PlacementId { get; } = aPlacementId;
}

using Kelvane.Services.Analytics.Models;

namespace Kelvane.Services.Analytics.Events;

/// <summary>An advertisement was asked for and none was loaded.</summary>
public sealed class AdNoFillEvent(AdType aAdvertisementType, string aPlacementId) : IAnalyticsEvent
{
    public AdType AdvertisementType { get; } = aAdvertisementType;

    public string PlacementId { get; } = aPlacementId;
}

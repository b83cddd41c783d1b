using Kelvane.Services.Analytics.Models;

namespace Kelvane.Services.Analytics.Events;

/// <summary>An advertisement was asked for at a placement.</summary>
public sealed class AdRequestEvent(AdType aAdvertisementType, string aPlacementId) : IAnalyticsEvent
{
    public AdType AdvertisementType { get; } = aAdvertisementType;

    public string PlacementId { get; } = aPlacementId;
}

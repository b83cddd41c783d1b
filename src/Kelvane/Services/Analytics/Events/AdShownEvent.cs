using Kelvane.Services.Analytics.Models;

namespace Kelvane.Services.Analytics.Events;

/// <summary>An advertisement was closed after showing, or failed to show.</summary>
public sealed class AdShownEvent(AdType aAdvertisementType, string aPlacementId, bool aSuccess) : IAnalyticsEvent
{
    public AdType AdvertisementType { get; } = aAdvertisementType;

    public string PlacementId { get; } = aPlacementId;

    /// <summary>True when it was seen (for a rewarded one: it paid out).</summary>
    public bool Success { get; } = aSuccess;
}

using Kelvane.Services.Analytics.Models;
using Platform.Mediation;

namespace Kelvane.Services.Analytics.Events;

/// <summary>The mediation SDK reported the revenue of an impression.</summary>
public sealed class AdRevenuePaidEvent(AdType aAdvertisementType, string aAdUnitId, AdInfo aAdInfo) : IAnalyticsEvent
{
    public AdType AdvertisementType { get; } = aAdvertisementType;

    public string AdUnitId { get; } = aAdUnitId;

    /// <summary>The mediation SDK's ad information.</summary>
    public AdInfo AdInfo { get; } = aAdInfo;
}

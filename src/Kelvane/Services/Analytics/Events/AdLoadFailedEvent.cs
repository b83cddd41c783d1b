using Kelvane.Services.Analytics.Models;
using Platform.Mediation;

namespace Kelvane.Services.Analytics.Events;

/// <summary>The mediation SDK failed to load an advertisement.</summary>
public sealed class AdLoadFailedEvent(AdType aAdvertisementType, string aAdUnitId, ErrorInfo aErrorInfo) : IAnalyticsEvent
{
    public AdType AdvertisementType { get; } = aAdvertisementType;

    public string AdUnitId { get; } = aAdUnitId;

    /// <summary>The mediation SDK's error information.</summary>
    public ErrorInfo ErrorInfo { get; } = aErrorInfo;
}

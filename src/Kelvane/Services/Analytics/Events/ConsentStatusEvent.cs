using Platform.Consent;

namespace Kelvane.Services.Analytics.Events;

/// <summary>The consent platform reported its status.</summary>
public sealed class ConsentStatusEvent(ConsentStatus aStatus) : IAnalyticsEvent
{
    public ConsentStatus Status { get; } = aStatus;
}

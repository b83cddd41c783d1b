namespace Kelvane.Services.Analytics.Events;

/// <summary>The consent flow began.</summary>
public sealed class ConsentInitEvent(string aConsentType) : IAnalyticsEvent
{
    /// <summary>"UMP" or "default".</summary>
    public string ConsentType { get; } = aConsentType;
}

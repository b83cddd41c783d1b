namespace Kelvane.Services.Analytics.Events;

/// <summary>The user's consent was granted.</summary>
public sealed class ConsentGrantedEvent : IAnalyticsEvent
{
}

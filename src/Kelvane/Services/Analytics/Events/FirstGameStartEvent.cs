namespace Kelvane.Services.Analytics.Events;

/// <summary>The very first start of the game on this install.</summary>
public sealed class FirstGameStartEvent : IAnalyticsEvent
{
}

namespace Kelvane.Services.Analytics.Events;

/// <summary>A Firebase call failed.</summary>
public sealed class FirebaseExceptionEvent(string aMessage) : IAnalyticsEvent
{
    public string Message { get; } = aMessage;
}

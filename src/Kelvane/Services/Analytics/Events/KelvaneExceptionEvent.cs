using Kelvane.Services.Analytics.Handlers;

namespace Kelvane.Services.Analytics.Events;

/// <summary>An error of the SDK layer, reported through <c>Kelvane.LogError</c>.</summary>
public sealed class KelvaneExceptionEvent(Exception? aCause, string? aMessage) : IAnalyticsEvent
{
    /// <summary>The one handler of this event, shared by every analytics service.</summary>
    public static readonly KelvaneExceptionEventHandler Handler = new();

    /// <summary>The error behind the report, if any.</summary>
    public Exception? Cause { get; } = aCause;

    /// <summary>The report's message, if any.</summary>
    public string? Message { get; } = aMessage;
}

using Kelvane.Services.Analytics.Handlers;

namespace Kelvane.Services.Analytics.Events;

/// <summary>A milestone of a user-acquisition campaign was reached; sent to Adjust as its event token.</summary>
public sealed class CpaAnalyticsEvent(string aEventKey) : IAnalyticsEvent
{
    /// <summary>The one handler of this event, shared by every analytics service.</summary>
    public static readonly CpaAnalyticsEventHandler Handler = new();

    /// <summary>The Adjust event token of the milestone.</summary>
    public string EventKey { get; } = aEventKey;
}

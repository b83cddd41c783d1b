namespace Kelvane.Services.Analytics.Events;

/// <summary>A game session begins: at start-up, and after a long stay in the background.</summary>
public sealed class GameStartEvent(int aSessionId) : IAnalyticsEvent
{
    /// <summary>The session's serial number.</summary>
    public int SessionId { get; } = aSessionId;
}

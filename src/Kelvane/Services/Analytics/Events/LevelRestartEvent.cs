namespace Kelvane.Services.Analytics.Events;

/// <summary>A level was restarted.</summary>
public sealed class LevelRestartEvent(int aLevel) : IAnalyticsEvent
{
    /// <summary>The 1-based level number.</summary>
    public int Level { get; } = aLevel;
}

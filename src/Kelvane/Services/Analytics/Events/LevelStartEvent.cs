namespace Kelvane.Services.Analytics.Events;

/// <summary>A level scene has started (also again after a reload).</summary>
public sealed class LevelStartEvent(int aLevel) : IAnalyticsEvent
{
    /// <summary>The 1-based level number shown to the player.</summary>
    public int Level { get; } = aLevel;
}

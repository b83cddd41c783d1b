using Kelvane.Services.Analytics.Models;

namespace Kelvane.Services.Analytics.Events;

/// <summary>A level was won.</summary>
public sealed class LevelCompleteEvent(int aLevel, LevelProgress? aProgress = null) : IAnalyticsEvent
{
    /// <summary>The 1-based level number.</summary>
    public int Level { get; } = aLevel;

    /// <summary>How the level went; none when not measured.</summary>
    public LevelProgress? Progress { get; } = aProgress;
}

/*
 * Passes a completed-level notification on to the base tracker's TrackWithoutLimit; the level
 * number is ignored, and the base gets null as its target limit.
 */
namespace Kelvane.Services.Analytics.Cpa;

/// <summary>Sends at every notification of a completed level.</summary>
public sealed class LevelCompletedCpaEventTracker : CpaEventsService.CpaEventTracker
{
    public LevelCompletedCpaEventTracker(IAnalyticsService aAnalyticsService, string? aEventKey)
        : base(aAnalyticsService, aEventKey, null)
    {
    }

    public override void OnLevelCompleted(int aMaxLevel) => TrackWithoutLimit("Level completed");
}

namespace Kelvane.Services.Analytics.Cpa;

/// <summary>Sends once when the highest completed level reaches the target.</summary>
public sealed class LevelCountCpaEventTracker : CpaEventsService.CpaEventTracker
{
    public LevelCountCpaEventTracker(IAnalyticsService aAnalyticsService, string? aEventKey, int aTargetLimit)
        : base(aAnalyticsService, aEventKey, aTargetLimit)
    {
    }

    public override void OnLevelCompleted(int aMaxLevel) => TrackWithLimit(aMaxLevel, "Level count");
}

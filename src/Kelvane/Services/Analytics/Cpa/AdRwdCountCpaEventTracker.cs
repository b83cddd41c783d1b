namespace Kelvane.Services.Analytics.Cpa;

/// <summary>Sends once when the paid-out rewarded advertisements reach the target.</summary>
public sealed class AdRwdCountCpaEventTracker : CpaEventsService.CpaEventTracker
{
    public AdRwdCountCpaEventTracker(IAnalyticsService aAnalyticsService, string? aEventKey, int aTargetLimit)
        : base(aAnalyticsService, aEventKey, aTargetLimit)
    {
    }

    public override void OnAdRwdImpression(int aTotalCount) => TrackWithLimit(aTotalCount, "Rewarded AD impression count");
}

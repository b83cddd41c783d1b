namespace Kelvane.Services.Analytics.Cpa;

/// <summary>Sends at every notification of a paid-out rewarded advertisement.</summary>
public sealed class AdRwdImpressionCpaEventTracker : CpaEventsService.CpaEventTracker
{
    public AdRwdImpressionCpaEventTracker(IAnalyticsService aAnalyticsService, string? aEventKey)
        : base(aAnalyticsService, aEventKey, null)
    {
    }

    public override void OnAdRwdImpression(int aTotalCount) => TrackWithoutLimit("Rewarded AD impression");
}

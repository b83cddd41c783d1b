/*
 * Hands the running interstitial total to the base class, whose stored mark prevents a second
 * send.
 */
namespace Kelvane.Services.Analytics.Cpa;

/// <summary>Sends once when the interstitials seen reach the target.</summary>
public sealed class AdIntCountCpaEventTracker : CpaEventsService.CpaEventTracker
{
    public AdIntCountCpaEventTracker(IAnalyticsService aAnalyticsService, string? aEventKey, int aTargetLimit)
        : base(aAnalyticsService, aEventKey, aTargetLimit)
    {
    }

    /// <summary>
    /// With a target of 5, a total of 4 sends nothing.
    /// </summary>
    public override void OnAdIntImpression(int aTotalCount) => TrackWithLimit(aTotalCount, "Interstitial AD impression count");
}

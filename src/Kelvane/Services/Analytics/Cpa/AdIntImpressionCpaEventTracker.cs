/*
 * Forwards each interstitial notification to the base class, using neither the total nor the sent
 * mark.
 */
namespace Kelvane.Services.Analytics.Cpa;

/// <summary>Sends at every notification of an interstitial.</summary>
public sealed class AdIntImpressionCpaEventTracker : CpaEventsService.CpaEventTracker
{
    /// <summary>
    /// The null target skips the base class's positive-number check.
    /// </summary>
    public AdIntImpressionCpaEventTracker(IAnalyticsService aAnalyticsService, string? aEventKey)
        : base(aAnalyticsService, aEventKey, null)
    {
    }

    public override void OnAdIntImpression(int aTotalCount) => TrackWithoutLimit("Interstitial AD impression");
}

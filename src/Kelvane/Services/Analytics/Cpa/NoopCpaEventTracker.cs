namespace Kelvane.Services.Analytics.Cpa;

/// <summary>Stands in for a configuration entry that was refused: it never sends anything.</summary>
public sealed class NoopCpaEventTracker : CpaEventsService.CpaEventTracker
{
    public const string NoopEventKey = "noop";

    public NoopCpaEventTracker(IAnalyticsService aAnalyticsService)
        : base(aAnalyticsService, NoopEventKey, null)
    {
    }
}

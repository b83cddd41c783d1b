namespace Kelvane.Services.Analytics.Cpa;

public sealed partial class CpaEventsService
{
    /// <summary>The type texts of the configuration's CPA entries (matched exactly, case-sensitively).</summary>
    public static class CpaEventDefinition
    {
        /// <summary>Once, when the highest completed level reaches the target.</summary>
        public const string EventLevelCount = "level_count";

        /// <summary>Once, when the interstitials seen reach the target.</summary>
        public const string EventAdIntCount = "ad_int_count";

        /// <summary>Once, when the paid-out rewarded advertisements reach the target.</summary>
        public const string EventAdRwdCount = "ad_rwd_count";

        /// <summary>At every new highest completed level (and once at every start).</summary>
        public const string EventLevelCompleted = "level_completed";

        /// <summary>At every interstitial seen (and once at every start).</summary>
        public const string EventAdIntImpression = "ad_int_impression";

        /// <summary>At every paid-out rewarded advertisement (and once at every start).</summary>
        public const string EventAdRwdImpression = "ad_rwd_impression";
    }
}

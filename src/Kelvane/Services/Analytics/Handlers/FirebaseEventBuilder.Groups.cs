using Engine;
using Kelvane.Services.Analytics.Models;
using Platform.Attribution;
using Platform.Mediation;

namespace Kelvane.Services.Analytics.Handlers;

public sealed partial class FirebaseEventBuilder
{
    /// <summary>The ad platform every advertising event names.</summary>
    public const string AdPlatformName = "applovinmax";

    /// <summary>The game type every level event names.</summary>
    public const string MainGameType = "main";

    /// <summary>
    /// The context group, in order: "initial_config_version", "current_config_version",
    /// "main_level_num", "session_event_id", "session_id", "adjust_id" (empty while Adjust is
    /// disabled), "ua_campaign_type".
    /// </summary>
    public FirebaseEventBuilder WithContext(AnalyticsService.GameContext aContext)
    {
        ArgumentNullException.ThrowIfNull(aContext);
        return AddParameter("initial_config_version", aContext.InitialConfigVersion)
            .AddParameter("current_config_version", aContext.CurrentConfigVersion)
            .AddParameter("main_level_num", (long)aContext.CurrentLevel)
            .AddParameter("session_event_id", (long)aContext.SessionEventId)
            .AddParameter("session_id", (long)aContext.SessionId)
            .AddParameter("adjust_id", Adjust.IsEnabled() ? Adjust.GetAdid() : "")
            .AddParameter("ua_campaign_type", Kelvane.UA.GetCampaignType().ToString());
    }

    /// <summary>"time_since_start": the seconds since app start in real time, now.</summary>
    public FirebaseEventBuilder TimeSinceStart() => TimeSinceStart(Time.RealTime);

    /// <summary>"time_since_start": the given seconds.</summary>
    public FirebaseEventBuilder TimeSinceStart(double aSeconds) => AddParameter("time_since_start", aSeconds);

    /// <summary>"game_type" = "main", then "level_num" when a level is given.</summary>
    public FirebaseEventBuilder OnLevel(int? aLevel)
    {
        AddParameter("game_type", MainGameType);
        return aLevel is { } level ? AddParameter("level_num", (long)level) : this;
    }

    /// <summary>With a progress only: "duration_sec" then "move_count".</summary>
    public FirebaseEventBuilder WithProgress(LevelProgress? aProgress) => aProgress is { } progress
        ? AddParameter("duration_sec", (double)progress.durationSec).AddParameter("move_count", (long)progress.moveCount)
        : this;

    /// <summary>"ad_platform" = "applovinmax".</summary>
    public FirebaseEventBuilder ADPlatform() => AddParameter("ad_platform", AdPlatformName);

    /// <summary>"ad_type" = the statistics text of the type (empty for an unknown one).</summary>
    public FirebaseEventBuilder AdType(AdType aType) => AddParameter("ad_type", aType.AsStatValue());

    /// <summary>"placement_id" = the placement.</summary>
    public FirebaseEventBuilder AdPlacement(string? aPlacementId) => AddParameter("placement_id", aPlacementId);

    /// <summary>
    /// The waterfall group of the load events, in order: "country_code" (the mediation SDK's),
    /// "waterfall_name", "waterfall_test_name", "waterfall_latency" (ms), "waterfall_response_count".
    /// </summary>
    public FirebaseEventBuilder Waterfall(WaterfallInfo? aWaterfall) =>
        AddParameter("country_code", MediationSdkConfiguration.CountryCode)
            .AddParameter("waterfall_name", aWaterfall?.Name)
            .AddParameter("waterfall_test_name", aWaterfall?.TestName)
            .AddParameter("waterfall_latency", aWaterfall?.LatencyMillis ?? 0)
            .AddParameter("waterfall_response_count", (long)(aWaterfall?.NetworkResponseCount ?? 0));

    /// <summary>
    /// The ad-information group, in order: "ad_source", "ad_unit_name", "ad_format", "country_code",
    /// "network_name", "network_placement", "waterfall_name", "waterfall_test_name", "creative_id",
    /// "currency" = "USD", "value" (the revenue). Fails when the information is missing.
    /// </summary>
    public FirebaseEventBuilder AdInfo(AdInfo aInfo)
    {
        ArgumentNullException.ThrowIfNull(aInfo);
        return AddParameter("ad_source", aInfo.NetworkName)
            .AddParameter("ad_unit_name", aInfo.AdUnitIdentifier)
            .AddParameter("ad_format", aInfo.AdFormat)
            .AddParameter("country_code", MediationSdkConfiguration.CountryCode)
            .AddParameter("network_name", aInfo.NetworkName)
            .AddParameter("network_placement", aInfo.NetworkPlacement)
            .AddParameter("waterfall_name", aInfo.WaterfallInfo?.Name)
            .AddParameter("waterfall_test_name", aInfo.WaterfallInfo?.TestName)
            .AddParameter("creative_id", aInfo.CreativeIdentifier)
            .AddParameter("currency", "USD")
            .AddParameter("value", aInfo.Revenue);
    }
}

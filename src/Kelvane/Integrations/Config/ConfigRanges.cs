using System.Globalization;
using Engine.Diagnostics;

namespace Kelvane.Integrations.Config;

/// <summary>
/// The ranges of the configuration values that feed arithmetic: level numbers, hint counts, delays,
/// intervals. A document's value outside its range is logged and replaced by the default of a fresh
/// record, so that no later sum, difference or remainder overflows or divides by zero, and an empty
/// level list gives way to the default one.
/// </summary>
public static class ConfigRanges
{
    /// <summary>Highest level number (1-based) a configuration may name.</summary>
    public const int MaxLevelNumber = 1_000_000;

    /// <summary>Most hints a configuration may hand out at once.</summary>
    public const int MaxHintCount = 1_000;

    /// <summary>Longest delay or pacing a configuration may set, in seconds (about eleven days).</summary>
    public const int MaxSeconds = 1_000_000;

    private static readonly RemoteGameConfig _defaults = new();

    private static readonly Bound[] _bounds =
    [
        new("FirstLevelNumber", 0, MaxLevelNumber, static c => c.FirstLevelNumber, static (c, v) => c.FirstLevelNumber = v),
        new("ShowSkip", 0, MaxLevelNumber, static c => c.ShowSkip, static (c, v) => c.ShowSkip = v),
        new("LoopLevel", 1, MaxLevelNumber, static c => c.LoopLevel, static (c, v) => c.LoopLevel = v),
        new("RateLevelNumber", 0, MaxLevelNumber, static c => c.RateLevelNumber, static (c, v) => c.RateLevelNumber = v),
        new("ShowChestPopup", 0, MaxLevelNumber, static c => c.ShowChestPopup, static (c, v) => c.ShowChestPopup = v),
        new("IntervalChestPopup", 1, MaxLevelNumber, static c => c.IntervalChestPopup, static (c, v) => c.IntervalChestPopup = v),
        new("ShowShop", 0, MaxLevelNumber, static c => c.ShowShop, static (c, v) => c.ShowShop = v),
        new("ShowCrossPromo", 0, MaxLevelNumber, static c => c.ShowCrossPromo, static (c, v) => c.ShowCrossPromo = v),
        new("CrossInterval", 0, MaxLevelNumber, static c => c.CrossInterval, static (c, v) => c.CrossInterval = v),
        new("ButtonRewardHintCount", 0, MaxHintCount, static c => c.ButtonRewardHintCount, static (c, v) => c.ButtonRewardHintCount = v),
        new("PopupRewardHintCount", 0, MaxHintCount, static c => c.PopupRewardHintCount, static (c, v) => c.PopupRewardHintCount = v),
        new("DefaultHintCount", 0, MaxHintCount, static c => c.DefaultHintCount, static (c, v) => c.DefaultHintCount = v),
        new("ResetAdDelay", 0, MaxSeconds, static c => c.ResetAdDelay, static (c, v) => c.ResetAdDelay = v),
        new("FailAdDelay", 0, MaxSeconds, static c => c.FailAdDelay, static (c, v) => c.FailAdDelay = v),
        new("AddHeartDelay", 0, MaxSeconds, static c => c.AddHeartDelay, static (c, v) => c.AddHeartDelay = v),
        new("adConfig.skipAfterAppStart", 0, MaxSeconds, static c => c.adConfig.skipAfterAppStart, static (c, v) => c.adConfig.skipAfterAppStart = v),
        new("adConfig.skipAfterAnyInterstitial", 0, MaxSeconds, static c => c.adConfig.skipAfterAnyInterstitial, static (c, v) => c.adConfig.skipAfterAnyInterstitial = v),
        new("adConfig.skipAfterAnyRewarded", 0, MaxSeconds, static c => c.adConfig.skipAfterAnyRewarded, static (c, v) => c.adConfig.skipAfterAnyRewarded = v),
        new("sessionTracking.minimalGapBetweenSessions", 0, MaxSeconds, static c => c.sessionTracking.minimalGapBetweenSessions, static (c, v) => c.sessionTracking.minimalGapBetweenSessions = v),
    ];

    /// <summary>Puts every out-of-range value of <paramref name="aConfig"/> back to its default, one warning each.</summary>
    public static void Check(RemoteGameConfig aConfig)
    {
        foreach (var bound in _bounds)
        {
            var value = bound.Get(aConfig);
            if (value < bound.Min || value > bound.Max)
            {
                var fallback = bound.Get(_defaults);
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Configuration value {0} = {1} is out of range ({2} to {3}); the default {4} is used.", bound.Name, value, bound.Min, bound.Max, fallback));
                bound.Set(aConfig, fallback);
            }
        }

        if (aConfig.Levels.Length == 0)
        {
            Log.Warning($"Configuration value Levels is an empty list; the default list of {_defaults.Levels.Length} levels is used.");
            aConfig.Levels = DefaultLevels.Create();
        }
    }

    private sealed record Bound(string Name, int Min, int Max, Func<RemoteGameConfig, int> Get, Action<RemoteGameConfig, int> Set);
}

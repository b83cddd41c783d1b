using Quennet.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The one place where the level screens meet features that are not part of the game yet: the
/// interstitial and rewarded advertisements. Each entry does what the game does when the feature
/// offers nothing, so every path through the screens goes on.
/// </summary>
internal static class AbsentFeatures
{
    /// <summary>An interstitial at a placement ("inter_level_between", ...): none is shown.</summary>
    public static void ShowInterstitial(string aPlacement) => A.Verbose($"Interstitial {aPlacement} skipped: advertisements are not available");

    /// <summary>Whether a rewarded advertisement could be shown now: never.</summary>
    public static bool IsRewardedAdReady => false;
}

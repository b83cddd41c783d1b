using Quennet.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The one place where the level screens meet features that are not part of the game yet: the
/// rate-us popup and settings. Each entry does what
/// the game does when the feature offers nothing, so every path through the screens goes on.
/// </summary>
internal static class AbsentFeatures
{
    /// <summary>The rate-us popup: answers "later" (0 stars) at once.</summary>
    public static void ShowRateUs(Action<int> aOnOver) => aOnOver(0);

    /// <summary>The store's review dialog: not shown.</summary>
    public static void ShowStoreReview() => A.Verbose("Store review skipped: not available");

    /// <summary>Whether the settings screen exists; its HUD button shows only then.</summary>
    public const bool HasSettings = false;

    /// <summary>The settings screen: not available, so its hide callback runs at once.</summary>
    public static void ShowSettings(Action aOnHide) => aOnHide();
}

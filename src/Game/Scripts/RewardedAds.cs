using Kelvane;

namespace Game.Scripts;

/// <summary>
/// The hint and skip buttons' way to a rewarded advertisement. Until the SDK layer is up, or while
/// nothing is loaded, every request answers false at once.
/// </summary>
public static class RewardedAds
{
    /// <summary>Placement of the hint button's advertisement.</summary>
    public const string IngameHintLevel = "reward_ingame_hint_level";

    /// <summary>Placement of the skip button's advertisement.</summary>
    public const string IngameSkipLevel = "reward_ingame_skip_level";

    /// <summary>Placement of the hint offer popup's advertisement.</summary>
    public const string HintPackButton = "reward_hintPack_button";

    /// <summary>Placement of a chest opened for an advertisement.</summary>
    public const string ChestPopupOpenChest = "reward_chest_popup_open_chest";

    /// <summary>Placement of three more keys for an advertisement.</summary>
    public const string ChestPopupGet3Keys = "reward_chest_popup_get3keys";

    /// <summary>Placement of a won hat taken for an advertisement.</summary>
    public const string GetHatPopup = "reward_get_hat_popup";

    static RewardedAds() => Engine.EngineLoop.ResetHooks += static () => Override = null;

    /// <summary>Stands in for the SDK's rewarded advertisements (tests): readiness, and the show with its answer.</summary>
    internal static (Func<bool> IsReady, Action<string, Action<bool>> Show)? Override { get; set; }

    /// <summary>The SDK layer has finished its start-up.</summary>
    public static bool SdkUp => Kelvane.Kelvane.Initialized;

    /// <summary>A rewarded advertisement is loaded and may be shown.</summary>
    public static bool IsReady() => Override is { } o ? o.IsReady() : SdkUp && Kelvane.Kelvane.Ads.IsRewardedAdReady();

    /// <summary>Shows a rewarded advertisement; the callback gets true only when it paid out.</summary>
    public static void Show(string aPlacement, Action<bool> aCallback)
    {
        if (!IsReady())
        {
            aCallback(false);
            return;
        }

        if (Override is { } o)
        {
            o.Show(aPlacement, aCallback);
            return;
        }

        Kelvane.Kelvane.Ads.ShowRewardedAd(aPlacement, aCallback);
    }
}

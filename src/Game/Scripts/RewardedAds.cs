using Engine;
using Game.Scripts.Events;
using Kelvane.Services.Ads;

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

    [StaticReset]
    private static void ResetStatics() => AdsOverride = null;

    /// <summary>The SDK layer has finished its start-up.</summary>
    public static bool SdkUp => Kelvane.Kelvane.Initialized;

    /// <summary>An ads service used instead of the SDK's (tests); it counts as up.</summary>
    internal static IAdsService? AdsOverride { get; set; }

    private static IAdsService Ads => AdsOverride ?? Kelvane.Kelvane.Ads;

    /// <summary>A rewarded advertisement is loaded and may be shown.</summary>
    public static bool IsReady() => (AdsOverride is not null || SdkUp) && Ads.IsRewardedAdReady();

    /// <summary>
    /// Shows a rewarded advertisement; the callback gets true only when it paid out, after the pay-out
    /// was tracked as "show_ad" with the place's name.
    /// </summary>
    public static void Show(string aPlacement, Action<bool> aCallback) => Show(aPlacement, true, aCallback);

    /// <summary>
    /// Shows a rewarded advertisement without the game's "show_ad" report: the chest and hat popups pass
    /// their placements straight to the ads service.
    /// </summary>
    public static void ShowUnreported(string aPlacement, Action<bool> aCallback) => Show(aPlacement, false, aCallback);

    private static void Show(string aPlacement, bool aReport, Action<bool> aCallback)
    {
        if (!IsReady())
        {
            aCallback(false);
            return;
        }

        Ads.ShowRewardedAd(aPlacement, aSuccess =>
        {
            if (aSuccess && aReport)
            {
                GameAnalytics.TrackRewardPaidOut(PlaceName(aPlacement));
            }

            aCallback(aSuccess);
        });
    }

    /// <summary>The place's own name that analytics reports for a placement (for instance "IngameHintLevel").</summary>
    public static string PlaceName(string aPlacement) => aPlacement switch
    {
        IngameHintLevel => nameof(IngameHintLevel),
        IngameSkipLevel => nameof(IngameSkipLevel),
        HintPackButton => nameof(HintPackButton),
        ChestPopupOpenChest => nameof(ChestPopupOpenChest),
        ChestPopupGet3Keys => nameof(ChestPopupGet3Keys),
        GetHatPopup => nameof(GetHatPopup),
        _ => aPlacement,
    };
}

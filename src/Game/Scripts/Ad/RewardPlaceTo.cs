namespace Game.Scripts.Ad;

/// <summary>The placement names of the rewarded placements, as the ads service and analytics get them.</summary>
public static class RewardPlaceTo
{
    /// <summary>The placement name of <paramref name="aPlace"/>; empty text for a value that is no placement.</summary>
    public static string String(RewardPlace aPlace) => aPlace switch
    {
        RewardPlace.LobbyReroll => "reward_lobby_reroll",
        RewardPlace.LobbyEpic => "reward_lobby_epic",
        RewardPlace.DebriefingCoins => "reward_debriefing_coins",
        RewardPlace.DebriefingBonusUnlock => "reward_debriefing_bonus_unlock",
        RewardPlace.FailSkipLevel => "reward_fail_skip_level",
        RewardPlace.IngameSkipLevel => "reward_ingame_skip_level",
        RewardPlace.ShopGetCoinsTextbox => "reward_shop_coins_textbox",
        RewardPlace.ShopGetCoinsButtonUI => "reward_shop_coins_button",
        RewardPlace.IngameHintLevel => "reward_ingame_hint_level",
        RewardPlace.RefillButton => "reward_refill_button",
        RewardPlace.HintPackButton => "reward_hintPack_button",
        RewardPlace.HeartBar => "reward_heart_bar_button",
        RewardPlace.AddCoinsPopup => "reward_add_coins_popup",
        RewardPlace.RestartChallenge => "reward_restart_challenge",
        RewardPlace.ChestPopupGet3Keys => "reward_chest_popup_get3keys",
        RewardPlace.GetHatPopup => "reward_get_hat_popup",
        RewardPlace.ChestPopupOpenChest => "reward_chest_popup_open_chest",
        _ => "",
    };
}

namespace Game.Scripts.Ad;

/// <summary>The game's rewarded placements; <see cref="RewardPlaceTo.String"/> gives their placement names.</summary>
public enum RewardPlace
{
    LobbyReroll = 0,
    LobbyEpic = 1,
    DebriefingCoins = 2,
    DebriefingBonusUnlock = 3,
    FailSkipLevel = 4,

    /// <summary>The skip button.</summary>
    IngameSkipLevel = 5,

    ShopGetCoinsTextbox = 6,
    ShopGetCoinsButtonUI = 7,

    /// <summary>The hint button.</summary>
    IngameHintLevel = 8,

    RefillButton = 9,

    /// <summary>The hint offer popup.</summary>
    HintPackButton = 10,

    /// <summary>The add-heart popup.</summary>
    HeartBar = 11,

    /// <summary>The add-coins popup.</summary>
    AddCoinsPopup = 12,

    RestartChallenge = 13,

    /// <summary>The chest board's three-keys offer.</summary>
    ChestPopupGet3Keys = 14,

    /// <summary>The won hat's offer.</summary>
    GetHatPopup = 15,

    /// <summary>A chest opened for an advertisement.</summary>
    ChestPopupOpenChest = 16,
}

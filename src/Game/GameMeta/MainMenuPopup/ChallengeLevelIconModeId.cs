namespace Game.GameMeta.MainMenuPopup;

/// <summary>The state of one challenge level, in the order it can only rise.</summary>
public enum ChallengeLevelIconModeId
{
    /// <summary>Not yet reached in the main sequence.</summary>
    Lock = 0,

    /// <summary>Reached, not yet bought: the icon shows its price.</summary>
    Close = 1,

    /// <summary>Bought, not yet played.</summary>
    Open = 2,

    /// <summary>Played and not (yet) won.</summary>
    Failed = 3,

    /// <summary>Won.</summary>
    Passed = 4,
}

namespace Game.Scripts.Ad;

/// <summary>The game's interstitial placements; <see cref="InterPlaceTo.String"/> gives their placement names.</summary>
public enum InterPlace
{
    /// <summary>The win screen, each time its panel is shown.</summary>
    LevelBetween = 0,

    /// <summary>The fail screen's reload, once the game clock has passed the configuration's fail delay.</summary>
    LevelFail = 1,

    /// <summary>The HUD's restart button, once the game clock has passed the configuration's reset delay.</summary>
    LevelRestart = 2,

    ChallengeLevelBetween = 3,

    ChallengeLevelRestart = 4,
}

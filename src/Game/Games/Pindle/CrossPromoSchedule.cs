namespace Game.Games.Pindle;

/// <summary>When the win screen offers the cross-promotion panel.</summary>
public static class CrossPromoSchedule
{
    /// <summary>Seconds the win screen waits before going on by itself without the panel.</summary>
    public const float PlainWaitSeconds = 5f;

    /// <summary>Seconds the win screen waits before going on by itself when the panel shows.</summary>
    public const float PromoWaitSeconds = 15f;

    /// <summary>
    /// True when the panel is due after winning level <paramref name="aWinLevelNumber"/> (1-based):
    /// from level <paramref name="aShowCrossPromo"/> on (0 never), every <paramref name="aCrossInterval"/>
    /// won levels; an interval of 0 shows it only at the first level.
    /// </summary>
    public static bool IsDue(int aShowCrossPromo, int aCrossInterval, int aWinLevelNumber)
    {
        if (aShowCrossPromo <= 0 || aWinLevelNumber < aShowCrossPromo)
        {
            return false;
        }

        var since = aWinLevelNumber - aShowCrossPromo;
        return aCrossInterval == 0 ? since == 0 : since % aCrossInterval == 0;
    }

    /// <summary>The auto-continue wait of the win screen.</summary>
    public static float WaitSeconds(bool aPromoShown) => aPromoShown ? PromoWaitSeconds : PlainWaitSeconds;
}

using Game.Scripts.Models;
using Game.Scripts.UI;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The heart a challenge replay costs, through the panel's heart bar when it has one.</summary>
public static class ChallengeHearts
{
    /// <summary>Spends one heart and returns true, or returns false (spending nothing) when none is left.</summary>
    public static bool TrySpendOne(HeartBar? aBar)
    {
        var left = aBar is { Initialized: true } ? aBar.HeartCount : SaveBoxLoader.Load().hearts;
        if (left <= 0)
        {
            return false;
        }

        HeartSpending.SpendOne(aBar);
        return true;
    }
}

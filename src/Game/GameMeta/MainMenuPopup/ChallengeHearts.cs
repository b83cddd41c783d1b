using Game.Scripts.Models;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The hearts a challenge replay costs, in one place.</summary>
public static class ChallengeHearts
{
    /// <summary>Spends one saved heart and returns true, or returns false when none is left.</summary>
    public static bool TrySpendOne()
    {
        var box = SaveBoxLoader.Load();
        if (box.hearts <= 0)
        {
            return false;
        }

        box.hearts -= 1;
        SaveBoxLoader.Write(box);
        return true;
    }

    /// <summary>No heart left for a replay: the player is told so (the add-heart popup, once the game has one).</summary>
    public static void OfferHearts() => A.Log("ChallengeHearts: no heart left for a replay");
}

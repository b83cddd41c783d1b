using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;

namespace Game.Scripts.UI;

/// <summary>How the level screens spend a heart: through their heart bar (the count is written at once).</summary>
internal static class HeartSpending
{
    /// <summary>The text that names the screens as the caller of the bar.</summary>
    public const string Caller = "RePlayLevelIcon";

    /// <summary>Spends one heart through <paramref name="aBar"/>; a screen without a bar takes it from the save record.</summary>
    public static void SpendOne(HeartBar? aBar)
    {
        if (aBar is { Initialized: true })
        {
            aBar.AddHeart(-1, Caller);
            return;
        }

        var save = SaveBoxLoader.Load();
        save.hearts = Math.Max(0, save.hearts - 1);
        SaveBoxLoader.Write(save);
    }
}

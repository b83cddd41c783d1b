using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The fade around a level change, shared by every screen that leaves the current level: fade to
/// black, change the level while black, fade back once the new level has loaded.
/// </summary>
internal static class LevelChange
{
    /// <summary>Fades to black and then runs <paramref name="aWhenBlack"/> (at once when there is no fade).</summary>
    public static void FadeToBlack(Action aWhenBlack)
    {
        var fade = UIManager.Get<TransitionController>();
        if (fade is null)
        {
            aWhenBlack();
            return;
        }

        fade.OnShowComplete(aWhenBlack).Show();
    }

    /// <summary>
    /// Unloads the current level, loads <paramref name="aSceneName"/> and fades back when it has loaded.
    /// Without a name (no configured level is in the build) the current level is loaded again, so
    /// the player is never left on a level whose screens are gone.
    /// </summary>
    public static void LoadBehindFade(string aSceneName)
    {
        if (string.IsNullOrEmpty(aSceneName))
        {
            aSceneName = LevelFlow.Current.LastScene;
            A.Error("LevelChange has no level to load; loading \"" + aSceneName + "\" again");
        }

        if (string.IsNullOrEmpty(aSceneName))
        {
            FadeBack();
            return;
        }

        LevelFlow.Current.UnloadCurrentAndLoad(aSceneName, FadeBack);
    }

    /// <summary>Fades to black, hides every screen and loads the same level again (restart, replay, paid continue, a loss).</summary>
    public static void ReloadLevel() => FadeToBlack(() =>
    {
        UIManager.HideAll();
        ReloadSameBehindFade();
    });

    /// <summary>Loads the scene the current level was loaded as again (the same level).</summary>
    public static void ReloadSameBehindFade() => LoadBehindFade(LevelFlow.Current.LastScene);

    /// <summary>Loads the level of the saved <c>displayLevelIndex</c> (the next one after a win).</summary>
    public static void LoadSavedLevelBehindFade() =>
        LoadBehindFade(LevelFlow.Current.GetLevelNameByIndex(SaveBoxLoader.Load().displayLevelIndex));

    /// <summary>
    /// Leaves the level for the main menu: fades to black, hides every screen, opens the menu and
    /// fades back; the level scene stays loaded behind the menu. Every path that leaves a level for
    /// the menu comes here.
    /// </summary>
    public static void OpenMenuBehindFade() => FadeToBlack(() =>
    {
        UIManager.HideAll();
        if (UIManager.Get<MenuPopupController>() is not { } menu)
        {
            LoadSavedLevelBehindFade();
            return;
        }

        menu.Show();
        FadeBack();
    });

    private static void FadeBack() => UIManager.Get<TransitionController>()?.Hide();
}

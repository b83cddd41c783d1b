using Engine;
using Game.Scripts;
using Game.Scripts.Ad;
using Game.Scripts.UIControllers;
using Platform;
using Quennet.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// Every call the main level kind makes into the in-level screens (HUD, win, fail, hints, skip,
/// tutorial) and into haptics, in one place. A screen that is not registered counts as
/// absent; the end of a level is then still shown by <see cref="LevelEndNotice"/>.
/// </summary>
public static class LevelScreens
{
    [StaticReset]
    private static void ResetStatics() => Reset();

    /// <summary>Raised when the fail screen is asked for.</summary>
    public static event Action? EventFailShown;

    /// <summary>Raised when the win screen is asked for.</summary>
    public static event Action? EventWinShown;

    /// <summary>True once the fail screen was asked for in this level (or the fail screen is up).</summary>
    public static bool IsFailActive => _failAsked || (UIManager.Get<FailController>()?.Active ?? false);

    /// <summary>True once the win screen was asked for in this level.</summary>
    public static bool IsWinActive { get; private set; }

    private static bool _failAsked;

    /// <summary>Called by a new level: forgets the previous level's outcome.</summary>
    public static void BeginLevel()
    {
        _failAsked = false;
        IsWinActive = false;
        LevelEndNotice.HideNotice();
    }

    public static void ShowFail()
    {
        _failAsked = true;
        A.Log("Level failed");
        if (UIManager.Get<FailController>() is { } fail)
        {
            fail.Show();
        }
        else
        {
            LevelEndNotice.ShowNotice(false);
        }

        EventFailShown?.Invoke();
    }

    public static void ShowWin()
    {
        IsWinActive = true;
        A.Log("Level won");
        if (UIManager.Get<DebriefingController>() is { } win)
        {
            win.Show();
        }
        else
        {
            LevelEndNotice.ShowNotice(true);
        }

        EventWinShown?.Invoke();
    }

    public static void ShowHud() => UIManager.Get<InGameController>()?.Show();

    public static void HideHud() => UIManager.Get<InGameController>()?.Hide();

    public static void ShowHintSystem(bool aShow, bool aLockFlash) => UIManager.Get<InGameController>()?.ShowHintSystem(aShow, aLockFlash);

    public static void ShowSkipSystem(bool aShow) => UIManager.Get<InGameController>()?.ShowSkipSystem(aShow);

    public static void UpdateCashBarTo(int aCoins) => UIManager.Get<InGameController>()?.UpdateCashBarTo(aCoins);

    /// <summary>
    /// Whether the level's keys (R, Z and the developer keys) act now: not while a screen has paused
    /// the game (the pause screen, settings, a popup), whose own controls come first, nor while a
    /// window of the platform (an advertisement) covers it.
    /// </summary>
    public static bool KeysAct => Time.TimeScale > 0 && !Application.IsCovered;

    /// <summary>The key R: reload the level (through the HUD's reset when there is one).</summary>
    public static void ResetLevel()
    {
        if (UIManager.Get<InGameController>() is { } hud)
        {
            hud.ResetLevel();
        }
        else
        {
            GameManager.Get<LevelController>()?.ReloadScene();
        }
    }

    /// <summary>The hint popup learns that a level has started and may offer itself.</summary>
    public static void LevelStarted()
    {
        if (UIManager.Get<HintPopupController>() is { } popup)
        {
            popup.SetLevelStarted();
            popup.Show();
        }
    }

    /// <summary>A shown location asks for the banner and the drawn cursor of screen recordings (when the settings switch is on).</summary>
    public static void ShowLevelChrome(bool aCustomCursor)
    {
        GameManager.Get<AdWrapper>()?.ShowBanner();
        UIManager.Get<MouseCursorController>()?.Show(aCustomCursor);
    }

    public static void HideLevelChrome() => UIManager.Get<MouseCursorController>()?.Hide();

    /// <summary>The level's tutorial starts after the balls are activated.</summary>
    public static void ActivateTutorial(LocationManager aManager) => aManager.Get<TutorialController>()?.Activate();

    /// <summary>True while a tutorial step is shown (taps then do not count as the player's own).</summary>
    public static bool TutorialShowing() =>
        GameManager.Get<LevelController>()?.LocationManager?.Get<TutorialController>() is { Showing: true };

    /// <summary>A haptic preset through the platform's switch.</summary>
    public static void Haptic(HapticPresetId aPreset) => Haptics.Play(aPreset);

    private static void Reset()
    {
        _failAsked = false;
        IsWinActive = false;
        EventFailShown = null;
        EventWinShown = null;
    }
}

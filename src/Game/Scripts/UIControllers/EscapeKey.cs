using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.UI;
using Game.Scripts.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// What the Escape key does, the desktop's "back": it closes the topmost popup or confirmation the way
/// its close button would, closes the pause screen, or, during play, opens the pause screen. It never
/// quits the game, and does nothing on the screens that offer no way back (the end screens, the replay
/// offer, the paid continue, a fade).
/// </summary>
internal static class EscapeKey
{
    public static void Press(PauseController aPause, InGameController? aHud)
    {
        if (UIManager.Get<TransitionController>() is { Active: true })
        {
            return;
        }

        if (UIManager.Get<AddCoinsPopupController>() is { Active: true } coins)
        {
            if (!coins.TouchLocked)
            {
                coins.OnClickButtonExit();
            }

            return;
        }

        if (UIManager.Get<AddHeartPopupController>() is { Active: true } hearts)
        {
            hearts.OnClickButtonExit();
            return;
        }

        if (UIManager.Get<SettingsController>() is { Active: true } settings)
        {
            settings.OnCloseButton();
            return;
        }

        if (UIManager.Get<HintPopupController>() is { Active: true } hint)
        {
            hint.OnButtonClose();
            return;
        }

        if (UIManager.Get<RateUsPopupController>() is { Active: true } rate)
        {
            rate.OnLaterButton();
            return;
        }

        if (UIManager.Get<ResetLevelController>() is { Active: true } reset)
        {
            reset.Hide();
            return;
        }

        if (UIManager.Get<ExitLevelController>() is { Active: true } exit)
        {
            exit.Hide();
            return;
        }

        if (aPause.Active)
        {
            aPause.Hide();
            return;
        }

        if (IsPlaying(aHud))
        {
            aPause.Show();
        }
    }

    /// <summary>A level is in play: its HUD shows, no end screen or other screen is up, and nothing has paused the game.</summary>
    private static bool IsPlaying(InGameController? aHud) =>
        aHud is { Active: true }
        && Time.TimeScale > 0
        && UIManager.Get<DebriefingController>() is not { Active: true }
        && UIManager.Get<FailController>() is not { Active: true }
        && UIManager.Get<ReplayController>() is not { Active: true }
        && UIManager.Get<FailContinueController>() is not { Active: true }
        && UIManager.Get<MenuPopupController>() is not { Active: true };
}

using Engine;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Game.Scripts.UI;

/// <summary>
/// The replay offer: showing it spends one heart; its replay button plays the level again (the add-heart
/// popup when no heart is left) and its close button leaves for the menu.
/// </summary>
public sealed class ReplayController : HeartCostScreen
{
    /// <summary>Seconds of real time between hearts granted by the popup and the reload.</summary>
    public const float ReloadAfterRewardSeconds = 1.5f;

    public GameObject? ButtonReplay;

    public override void Show()
    {
        if (Active)
        {
            return;
        }

        Active = true;
        HeartBar?.Show();
        HeartSpending.SpendOne(HeartBar);
        View?.Show();
        ScreenSounds.Play("NoEnought");
    }

    /// <summary>
    /// Stops the pending reload and hides the panel. The offer ends with it, so that after a level
    /// change (every screen is hidden) the next offer is not ignored as still shown.
    /// </summary>
    public override void Hide()
    {
        StopAllRoutines();
        View?.Hide();
        Active = false;
    }

    public void OnReplayButton()
    {
        if (!Active)
        {
            return;
        }

        if (SaveBoxLoader.Load().hearts <= 0)
        {
            OfferHearts(OnAddHeartClosed);
            return;
        }

        Active = false;
        LevelChange.ReloadLevel();
    }

    /// <summary>The close button leaves the level for the menu, from its first location.</summary>
    public override void OnCloseButton()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        var save = SaveBoxLoader.Load();
        save.locationIndex = 0;
        SaveBoxLoader.Write(save);
        LevelChange.OpenMenuBehindFade();
    }

    protected override void BindActions() => UIButtons.Bind(ButtonReplay, OnReplayButton);

    private void OnAddHeartClosed(bool aGranted)
    {
        if (!aGranted)
        {
            return;
        }

        Active = false;
        HeartBar?.AddHeart(HeartBar.HeartCountReward, "ReplayReward");
        Delay.Second(this, ReloadAfterRewardSeconds, () =>
        {
            Active = true;
            LevelChange.ReloadLevel();
        }, true);
    }
}

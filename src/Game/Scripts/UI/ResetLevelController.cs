using Engine;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>
/// The restart confirmation: restarting the level costs one heart. With no heart left the add-heart
/// popup opens instead and nothing is reloaded; a refill paid for there fills this screen's bar.
/// </summary>
public sealed class ResetLevelController : HeartCostScreen
{
    public GameObject? ButtonRestart;

    public void OnRestartButton()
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
        HeartSpending.SpendOne(HeartBar);
        LevelChange.ReloadLevel();
    }

    protected override void BindActions() => UIButtons.Bind(ButtonRestart, OnRestartButton);

    private void OnAddHeartClosed(bool aGranted)
    {
        if (aGranted)
        {
            HeartBar?.AddHeart(HeartBar.HeartCountReward, "ShowAddHeartPopup");
        }
    }
}

using Engine;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>The exit confirmation: leaving the level for the menu costs one heart and starts the level over from its first location.</summary>
public sealed class ExitLevelController : HeartCostScreen
{
    public GameObject? ButtonExit;

    public void OnExitButton()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        HeartSpending.SpendOne(HeartBar);
        var save = SaveBoxLoader.Load();
        save.locationIndex = 0;
        SaveBoxLoader.Write(save);
        LevelChange.OpenMenuBehindFade();
    }

    protected override void BindActions() => UIButtons.Bind(ButtonExit, OnExitButton);
}

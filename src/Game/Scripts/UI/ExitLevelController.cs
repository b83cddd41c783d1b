using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>The exit confirmation: leaving the level for the menu costs one heart and starts the level over from its first location.</summary>
public sealed class ExitLevelController : Component, IControllerUI
{
    public HeartBar? HeartBar;
    public GameObject? ButtonExit;
    public GameObject? ButtonContinue;
    public GameObject? ButtonClose;

    private ViewUI? _view;
    private bool _bound;

    /// <summary>True while shown.</summary>
    public bool Active { get; private set; }

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        HeartBar?.Initialize();
        if (!_bound)
        {
            UIButtons.Bind(ButtonExit, OnExitButton);
            UIButtons.Bind(ButtonContinue, Hide);
            UIButtons.Bind(ButtonClose, Hide);
            _bound = true;
        }
    }

    public void Activate()
    {
    }

    public void Show()
    {
        HeartBar?.Show();
        _view?.Show();
        Active = true;
    }

    public void Hide()
    {
        _view?.Hide();
        Active = false;
    }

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
        LevelChange.LeaveToMainMenu();
    }
}

using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Game.Scripts.UI;

/// <summary>
/// The replay offer: showing it spends one heart; its replay button plays the level again (the add-heart
/// popup when no heart is left) and its close button leaves for the menu.
/// </summary>
public sealed class ReplayController : Component, IControllerUI
{
    /// <summary>Seconds of real time between hearts granted by the popup and the reload.</summary>
    public const float ReloadAfterRewardSeconds = 1.5f;

    public HeartBar? HeartBar;
    public GameObject? ButtonReplay;
    public GameObject? ButtonClose;

    private ViewUI? _view;
    private bool _bound;

    /// <summary>True from <see cref="Show"/> until a replay or a leave starts.</summary>
    public bool Active { get; private set; }

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        HeartBar?.Initialize();
        if (!_bound)
        {
            UIButtons.Bind(ButtonReplay, OnReplayButton);
            UIButtons.Bind(ButtonClose, OnCloseButton);
            _bound = true;
        }
    }

    public void Activate()
    {
    }

    public void Show()
    {
        if (Active)
        {
            return;
        }

        Active = true;
        HeartBar?.Show();
        HeartSpending.SpendOne(HeartBar);
        _view?.Show();
        ScreenSounds.Play("NoEnought");
    }

    public void Hide()
    {
        StopAllRoutines();
        _view?.Hide();
    }

    public void OnReplayButton()
    {
        if (!Active)
        {
            return;
        }

        if (SaveBoxLoader.Load().hearts <= 0)
        {
            if (HeartBar is not null)
            {
                UIManager.Get<AddHeartPopupController>()?.OnClose(OnAddHeartClosed).SetData(HeartBar, HeartBar.HeartCount).Show();
            }

            return;
        }

        Active = false;
        LevelChange.ReloadLevel();
    }

    public void OnCloseButton()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        var save = SaveBoxLoader.Load();
        save.locationIndex = 0;
        SaveBoxLoader.Write(save);
        LevelChange.LeaveToMainMenu();
    }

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

using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>
/// The restart confirmation: restarting the level costs one heart. With no heart left the add-heart
/// popup opens instead and nothing is reloaded.
/// </summary>
public sealed class ResetLevelController : Component, IControllerUI
{
    public HeartBar? HeartBar;
    public GameObject? ButtonRestart;
    public GameObject? ButtonContinue;
    public GameObject? ButtonClose;

    private ViewUI? _view;
    private AddHeartPopupController? _addHeartPopup;
    private bool _bound;

    /// <summary>True while shown and until a restart starts.</summary>
    public bool Active { get; private set; }

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        HeartBar?.Initialize();
        if (!_bound)
        {
            UIButtons.Bind(ButtonRestart, OnRestartButton);
            UIButtons.Bind(ButtonContinue, Hide);
            UIButtons.Bind(ButtonClose, Hide);
            _bound = true;
        }
    }

    public void Activate() => _addHeartPopup = UIManager.Get<AddHeartPopupController>();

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

    public void OnRestartButton()
    {
        if (!Active)
        {
            return;
        }

        var hearts = SaveBoxLoader.Load().hearts;
        if (hearts <= 0)
        {
            if (HeartBar is not null)
            {
                _addHeartPopup?.OnClose(null).SetData(HeartBar, HeartBar.HeartCount).Show();
            }

            return;
        }

        Active = false;
        HeartSpending.SpendOne(HeartBar);
        LevelChange.ReloadLevel();
    }
}

using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Game.Scripts.UI;

/// <summary>
/// The paid continue: 100 coins play the level again. With fewer coins the add-coins popup opens and
/// the screen stays. It pauses the game while shown.
/// </summary>
public sealed class FailContinueController : Component, IControllerUI
{
    /// <summary>Coins a continue costs.</summary>
    public const int Price = 100;

    /// <summary>Seconds of real time between paying and the reload.</summary>
    public const float ReloadDelaySeconds = 0.5f;

    public CashBarCanvas? CashBar;
    public GameObject? ButtonContinue;
    public GameObject? ButtonReset;

    private ViewUI? _view;
    private readonly TimeScaleHold _pause = new();
    private InGameController? _inGame;
    private bool _bound;

    /// <summary>True while shown and until a paid continue starts.</summary>
    public bool Active { get; private set; }

    /// <summary>The HUD taken at <see cref="Initialize"/>.</summary>
    public InGameController? InGame => _inGame;

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        _inGame = UIManager.Get<InGameController>();
        if (!_bound)
        {
            UIButtons.Bind(ButtonContinue, OnContinueButton);
            UIButtons.Bind(ButtonReset, OnResetButton);
            _bound = true;
        }
    }

    public void Activate()
    {
    }

    public void Show()
    {
        _pause.Take();
        if (CashBar is not null)
        {
            CashBar.SetValue(SaveBoxLoader.Load().coins);
            CashBar.Show(true);
        }

        _view?.Show();
        Active = true;
    }

    /// <summary>Hides the screen and gives back the time scale it paused (only if it did: every screen is hidden on a level change).</summary>
    public void Hide()
    {
        _pause.Release();

        _view?.Hide();
        Active = false;
    }

    public void OnContinueButton()
    {
        if (!Active)
        {
            return;
        }

        var save = SaveBoxLoader.Load();
        if (save.coins < Price)
        {
            UIManager.Get<AddCoinsPopupController>()?.OnClose(aGranted =>
            {
                if (aGranted)
                {
                    CashBar?.SetValue(SaveBoxLoader.Load().coins);
                }
            }).SetData("Want More Coins?", "Not Enough Coins").Show();
            return;
        }

        Active = false;
        save.coins -= Price;
        SaveBoxLoader.Write(save);
        if (CashBar is not null)
        {
            CashBar.UpdateValueTo = save.coins;
        }

        ScreenSounds.Play("TakeTarget");
        Delay.Second(this, ReloadDelaySeconds, LevelChange.ReloadLevel, true);
    }

    /// <summary>The reset button opens the exit confirmation.</summary>
    public void OnResetButton() => UIManager.Get<ExitLevelController>()?.Show();
}

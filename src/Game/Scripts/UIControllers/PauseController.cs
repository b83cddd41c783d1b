using Engine;
using Engine.Input;
using Game.Scripts.Models;
using Game.Scripts.UI;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The pause screen: it stops the game clock while shown and, when it closes, puts back the time
/// scale it found when it was initialised (not the one before the pause). From it the player goes on,
/// opens the settings, restarts (the restart confirmation) or leaves (the exit confirmation, or straight
/// to the menu when no heart is left to pay). The HUD's pause button and the Escape key open it.
/// </summary>
public sealed class PauseController : Component, IControllerUI
{
    public GameObject? ButtonContinue;
    public GameObject? ButtonClose;
    public GameObject? ButtonSettings;
    public GameObject? ButtonRestart;
    public GameObject? ButtonExit;

    private ViewUI? _view;
    private float _startTimescale = 1f;
    private InGameController? _inGame;
    private bool _initialized;

    /// <summary>True while shown.</summary>
    public bool Active { get; private set; }

    /// <summary>The time scale taken at <see cref="Initialize"/>, put back by <see cref="Hide"/>.</summary>
    public float StartTimescale => _startTimescale;

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        _inGame = UIManager.Get<InGameController>();
        _startTimescale = Time.TimeScale;
        if (!_initialized)
        {
            UIButtons.Bind(ButtonContinue, Hide);
            UIButtons.Bind(ButtonClose, Hide);
            UIButtons.Bind(ButtonSettings, OnSettingsButton);
            UIButtons.Bind(ButtonRestart, OnRestartButton);
            UIButtons.Bind(ButtonExit, OnExitButton);
        }

        _initialized = true;
    }

    public void Activate()
    {
    }

    public void Show()
    {
        Time.TimeScale = 0;
        _view?.Show();
        Active = true;
    }

    public void Hide()
    {
        if (!Active)
        {
            return;
        }

        Time.TimeScale = _startTimescale;
        _view?.Hide();
        Active = false;
    }

    /// <summary>The settings screen over the pause screen; closing it comes back here.</summary>
    public void OnSettingsButton()
    {
        var settings = UIManager.Get<SettingsController>();
        settings?.OnClose(settings.Hide).Show();
    }

    public void OnRestartButton() => UIManager.Get<ResetLevelController>()?.Show();

    /// <summary>Leaving costs a heart when there is one to pay (the exit confirmation asks); with none it costs nothing.</summary>
    public void OnExitButton()
    {
        if (SaveBoxLoader.Load().hearts > 0 && UIManager.Get<ExitLevelController>() is { } exit)
        {
            exit.Show();
            return;
        }

        LevelChange.OpenMenuBehindFade();
    }

    protected override void Update()
    {
        if (_initialized && Input.GetKeyDown(Key.Escape))
        {
            EscapeKey.Press(this, _inGame);
        }
    }
}

using Engine;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Games.Pindle;
using Game.Games.Tavrik;
using Game.Scripts.Ad;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The heads-up display of a running level: the "Level {0}" caption (shown for 2 s), the coin bar,
/// the settings, restart and shop buttons, and the group holding the hint and skip buttons.
/// </summary>
public sealed class InGameController : Component, IControllerUI
{
    /// <summary>Seconds the level caption stays after the HUD shows.</summary>
    public const float CaptionSeconds = 2f;

    public GameObject? ButtonSettings;

    /// <summary>Opens the pause screen (as the Escape key does).</summary>
    public GameObject? ButtonPause;
    public GameObject? ButtonReset;
    public GameObject? ButtonShop;
    public CashBarCanvas? CashBar;
    public Text? LevelText;

    /// <summary>The group holding the hint and skip buttons; hidden on level 1.</summary>
    public GameObject? Helpers;

    /// <summary>The skip button; a granted skip wins the level.</summary>
    public SkipSystem? SkipSystem;

    /// <summary>The hint button; a granted hint plays the level's tutorial.</summary>
    public HintSystem? HintSystem;

    /// <summary>The ink gauge of a drawing level with an ink allowance.</summary>
    public InkBar? InkBar;

    private ViewUI? _view;
    private DebriefingController? _debriefing;
    private FailController? _failController;
    private bool _lockButtons;
    private int _numLevel;
    private bool _hintHasCkicked;
    private bool _skipBound;
    private bool _hintBound;
    private TutorialController? _tutorialControler;
    private DrawSystem? _inkSource;

    /// <summary>True while the HUD is shown.</summary>
    public bool Active { get; private set; }

    /// <summary>Restarts of the current level since it was last won (cleared by the win screen).</summary>
    public int LevelResetCount { get; set; }

    /// <summary>The 1-based number of the level the HUD was last shown for.</summary>
    public int NumLevel => _numLevel;

    /// <summary>True when a hint was asked for that the reloaded level is to play.</summary>
    public bool HintPending => _hintHasCkicked;

    /// <summary>Whether <see cref="LockButtons"/> last asked for locked buttons.</summary>
    public bool ButtonsLocked => _lockButtons;

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        Bind(ButtonSettings, OnSettingsButtonClick);
        Bind(ButtonPause, OnPauseButtonClick);
        Bind(ButtonReset, OnRestartButtonClick);
        Bind(ButtonShop, OnShopButtonClick);
    }

    public void Activate()
    {
        if (SkipSystem is not null && !_skipBound)
        {
            SkipSystem.EventClicked += OnButtonSkipClicked;
            _skipBound = true;
        }

        if (HintSystem is not null && !_hintBound)
        {
            HintSystem.EventClicked += OnHintButtonClicked;
            _hintBound = true;
        }

        _debriefing = UIManager.Get<DebriefingController>();
        _failController = UIManager.Get<FailController>();
    }

    public void Show()
    {
        if (Active || GameManager.Get<GameSettings>() is { HideUI: true })
        {
            return;
        }

        StopAllRoutines();
        Active = true;
        _view?.Show();
        BindInk(null);
        _failController ??= UIManager.Get<FailController>();
        _tutorialControler = GameManager.Get<LevelController>()?.LocationManager?.Get<TutorialController>();

        _numLevel = SaveBoxLoader.Load().displayLevelIndex + 1;
        if (LevelText is not null)
        {
            LevelText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level {0}", _numLevel);
        }

        ShowNumLevel(true);
        Delay.Second(this, CaptionSeconds, () => ShowNumLevel(false));

        var config = ScreenConfig.Current;
        var skipVisible = config.ShowSkip > 0 && _numLevel >= config.ShowSkip;
        ShowCashBar(GetIsShowCashBar());
        ButtonReset?.SetActive(true);
        ButtonSettings?.SetActive(true);
        ButtonPause?.SetActive(true);
        ButtonShop?.SetActive(config.ShowShop > 0 && _numLevel >= config.ShowShop);

        if (_numLevel > 1)
        {
            Helpers?.SetActive(true);
            ShowSkipSystem(skipVisible);
            ShowHintSystem(true, false);
        }
        else
        {
            Helpers?.SetActive(false);
        }
    }

    public void Hide()
    {
        StopAllRoutines();
        ShowHintSystem(false, false);
        ShowSkipSystem(false);
        BindInk(null);
        _view?.Hide();
        Active = false;
    }

    /// <summary>
    /// Turns the shown HUD into a drawing level's: no hint or skip (such a level has no hint to play and
    /// is not skipped), the ink gauge following <paramref name="aDraw"/> while it has an allowance, and
    /// <paramref name="aCaption"/> instead of the level number when one is given.
    /// </summary>
    public void ShowDrawingLevel(DrawSystem? aDraw, string? aCaption)
    {
        ShowHintSystem(false, false);
        ShowSkipSystem(false);
        Helpers?.SetActive(false);
        if (aCaption is not null && LevelText is not null)
        {
            LevelText.Value = aCaption;
        }

        BindInk(aDraw);
    }

    private void BindInk(DrawSystem? aDraw)
    {
        if (_inkSource is not null)
        {
            _inkSource.EventInkChanged -= OnInkChanged;
        }

        _inkSource = aDraw;
        if (aDraw is null)
        {
            InkBar?.Hide();
            return;
        }

        aDraw.EventInkChanged += OnInkChanged;
        OnInkChanged(aDraw.InkLeft, aDraw.InkAllowance);
    }

    private void OnInkChanged(int aLeft, int aTotal) => InkBar?.Show(aLeft, aTotal);

    /// <summary>
    /// Shows the hint button (in its reserved face while the level has reserved steps left to show)
    /// or takes it away: always while the level's tutorial is disabled or playing. A hint asked for
    /// before a reload plays now; otherwise the button pulses after a loss or a restart unless
    /// <paramref name="aLockFlash"/> is set.
    /// </summary>
    public void ShowHintSystem(bool aEnables, bool aLockFlash)
    {
        if (HintSystem is null)
        {
            return;
        }

        var tutorial = _tutorialControler;
        if (!aEnables || tutorial is null || tutorial.Disabled || tutorial.Showing)
        {
            HintSystem.Disable();
            return;
        }

        HintSystem.Show(true);
        if (ScreenConfig.Current.HintStepMode > 0 && tutorial.HintCountShowed < SaveBoxLoader.Load().reservHintCount)
        {
            HintSystem.SetReservMode();
        }

        if (_hintHasCkicked)
        {
            // The hint bought before the reload plays now; the button stays off while it plays.
            _hintHasCkicked = false;
            HintSystem.Disable();
            tutorial.Show();
        }
        else if (!aLockFlash && ((_failController?.FailCount ?? 0) > 0 || LevelResetCount > 0))
        {
            HintSystem.ShowButtonHintFlash();
        }
    }

    /// <summary>Offers the skip button, or takes it away for the rest of the attempt.</summary>
    public void ShowSkipSystem(bool aVisible)
    {
        if (SkipSystem is null)
        {
            return;
        }

        if (aVisible)
        {
            SkipSystem.GameObject.SetActive(true);
            SkipSystem.Show();
        }
        else
        {
            SkipSystem.Disable();
            SkipSystem.GameObject.SetActive(false);
        }
    }

    /// <summary>Shows or hides the level caption.</summary>
    public void ShowNumLevel(bool aShow) => LevelText?.GameObject.SetActive(aShow);

    /// <summary>Shows or hides the hint and skip group.</summary>
    public void ShowHelpers(bool aShow) => Helpers?.SetActive(aShow);

    /// <summary>The coin bar shows from level 2 on, once the shop is offered.</summary>
    public bool GetIsShowCashBar()
    {
        var showShop = ScreenConfig.Current.ShowShop;
        return _numLevel >= 2 && showShop > 0 && _numLevel >= showShop;
    }

    /// <summary>Sets the coin bar to the saved coins and shows or hides it.</summary>
    public void ShowCashBar(bool aShow)
    {
        if (CashBar is null)
        {
            return;
        }

        CashBar.SetValue(SaveBoxLoader.Load().coins);
        CashBar.Show(aShow);
    }

    /// <summary>Lets the coin bar count to <paramref name="aValue"/>.</summary>
    public void UpdateCashBarTo(int aValue)
    {
        if (CashBar is not null)
        {
            CashBar.UpdateValueTo = aValue;
        }
    }

    /// <summary>Drops the level's reserved hints and any hint asked for before a reload.</summary>
    public void ClearReservHint()
    {
        HintSystem.ClearReservHint();
        _hintHasCkicked = false;
    }

    public void LockButtons(bool aLock) => _lockButtons = aLock;

    /// <summary>Counts a restart and reloads the level (the developer key of the main level kind).</summary>
    public void ResetLevel()
    {
        LevelResetCount++;
        ReloadScene();
    }

    /// <summary>Hides the HUD and loads the same level again behind the fade.</summary>
    public void ReloadScene()
    {
        Hide();
        _debriefing?.CancelWaitForNextLevel();
        LevelChange.FadeToBlack(() =>
        {
            _debriefing?.Hide();
            LevelChange.ReloadSameBehindFade();
        });
    }

    public void OnRestartButtonClick()
    {
        if (!Active)
        {
            return;
        }

        if (Time.GameTime > ScreenConfig.Current.ResetAdDelay)
        {
            AdWrapper.RequestInterstitial(InterPlace.LevelRestart);
        }

        LevelResetCount++;
        ReloadScene();
    }

    /// <summary>
    /// Opens the settings screen; taps on the level stop meanwhile and the win screen's timers are
    /// stopped. Its close button hides it and gives the taps back as they were.
    /// </summary>
    public void OnSettingsButtonClick()
    {
        var settings = UIManager.Get<SettingsController>();
        if (!Active || settings is null || settings.Active)
        {
            return;
        }

        var gameplay = GameManager.Get<LevelController>()?.LocationManager?.Get<GameplayPindle>();
        var tapsWereOn = gameplay?.IsActive ?? false;
        gameplay?.SetActive(false);
        _debriefing?.CancelWaitForNextLevel();
        settings.OnClose(() =>
        {
            settings.Hide();
            gameplay?.SetActive(tapsWereOn);
        }).Show();
    }

    /// <summary>Opens the pause screen while the level is played.</summary>
    public void OnPauseButtonClick()
    {
        if (Active && UIManager.Get<PauseController>() is { Active: false } pause)
        {
            pause.Show();
        }
    }

    /// <summary>
    /// Opens the menu on its shop tab alone, with a close button; taps on the level stop meanwhile.
    /// On close the taps come back as they were, and a newly selected hat reloads the level so the
    /// ball wears it.
    /// </summary>
    public void OnShopButtonClick()
    {
        var menu = UIManager.Get<MenuPopupController>();
        if (!Active || menu is null || menu.Active)
        {
            return;
        }

        var gameplay = GameManager.Get<LevelController>()?.LocationManager?.Get<GameplayPindle>();
        var tapsWereOn = gameplay?.IsActive ?? false;
        gameplay?.SetActive(false);
        menu.OnClose(() =>
        {
            if (_debriefing is not { Active: true })
            {
                gameplay?.SetActive(tapsWereOn);
            }

            if (BasePurchaseSystem.HasSelected)
            {
                BasePurchaseSystem.HasSelected = false;
                ReloadScene();
            }
        }).SetMainTab(MainMenuTabId.Shop, false).SetCloseButton(true).ShowButtonPad(false).Show();
    }

    /// <summary>
    /// A hint was granted by the hint button: it plays at once in an untouched level, or after a
    /// reload when the player has already acted. In step mode an advertisement credits hints instead.
    /// </summary>
    public void OnHintButtonClicked(bool aAdWasShown)
    {
        HintSystem?.Disable();
        var gameplay = GameManager.Get<LevelController>()?.LocationManager?.Get<GameplayPindle>();
        if (gameplay is { HasWakeupedByPlayer: true } or { HasRemoved: true })
        {
            _hintHasCkicked = true;
            LevelResetCount++;
            ReloadScene();
            return;
        }

        var config = ScreenConfig.Current;
        if (config.HintStepMode <= 0 || !aAdWasShown)
        {
            _tutorialControler?.Show();
            return;
        }

        var save = SaveBoxLoader.Load();
        save.freeHintCount = Counters.AddCount(save.freeHintCount, config.ButtonRewardHintCount);
        SaveBoxLoader.Write(save);
        ScreenSounds.Play("GetPopupReward");
        HintSystem?.Show(true);
        HintSystem?.ShowButtonHintFlash();
    }

    /// <summary>The skip was granted: the level counts as won.</summary>
    public void OnButtonSkipClicked() => _debriefing?.Show();

    private static void Bind(GameObject? aButton, Action aHandler)
    {
        var button = aButton?.GetComponent<Button>();
        if (button is not null)
        {
            button.Clicked += aHandler;
        }
    }
}

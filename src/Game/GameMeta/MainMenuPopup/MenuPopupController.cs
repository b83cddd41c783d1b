using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts;
using Game.Scripts.Ad;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The main menu: a popup over the level with three tabs (the level selector, the shop and the
/// challenge levels) switched by <see cref="MainSwitchSystem"/>. It pauses the game while shown.
/// The level's shop button opens it on the shop tab alone, with a close button; leaving a level
/// opens it with every tab.
/// </summary>
public sealed class MenuPopupController : Component, IControllerUI
{
    /// <summary>The three main tabs (composites named "Selector", "Shop" and "Challenge").</summary>
    public SwitchSystem? MainSwitchSystem;

    /// <summary>The selector tab's button.</summary>
    public SwitchButton? SelectorSwitchButton;

    public ShopSystem? ShopSystem;

    /// <summary>The level selector tab's panel.</summary>
    public StandartSelectorSystem? StandartSelectorSystem;

    /// <summary>The challenge tab's panel (one component provides the whole tab).</summary>
    public ChallengeLevelSystem? ChallengeLevelSystem;

    /// <summary>The menu's coin bar.</summary>
    public CashBarCanvas? CashBarCanvas;

    /// <summary>Close buttons on the challenge and the shop tab.</summary>
    public GameObject? ButtonExitChallenge;

    public GameObject? ButtonExitShop;

    /// <summary>Hidden at every hide.</summary>
    public GameObject? BlackScreen;

    /// <summary>Shown exactly when the buttons of the inactive tabs are shown.</summary>
    public GameObject[] FakeButtons = [];

    /// <summary>The pad under the tab buttons.</summary>
    public GameObject? ButtonPad;

    /// <summary>The hearts at the top of the levels and shop tabs (the challenge tab has its own bar there).</summary>
    public HeartBar? HeartBar;

    /// <summary>Everything of the menu above its backdrop: scaled towards the top to leave the banner's zone free.</summary>
    public RectTransform? Layout;

    private Action? _callbackClose;
    private Action<MainMenuTabId>? _callbackTapSelect;
    private ViewUI? _view;
    private float _startTimeScale = 1f;
    private MainMenuTabId _tabOnShow = MainMenuTabId.Selector;
    private bool _showInactiveTabs = true;
    private bool _closeButtons;
    private bool _showPad = true;
    private bool _subscribed;

    /// <summary>True while shown.</summary>
    public bool Active { get; private set; }

    /// <summary>The menu has been shown at least once in this run.</summary>
    public bool HasShowed { get; private set; }

    /// <summary>The tab the next show opens on.</summary>
    public MainMenuTabId TabOnShow => _tabOnShow;

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        HeartBar?.Initialize();
        HeartBar?.Hide();
        ButtonBinding.OnClick(ButtonExitShop, OnClickButtonExit);
        ButtonBinding.OnClick(ButtonExitChallenge, OnClickButtonExit);
    }

    public void Activate()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        MainSwitchSystem?.Initialize();
        if (MainSwitchSystem is not null)
        {
            MainSwitchSystem.EventSwitched += OnEventMainTabSwitched;
        }

        if (StandartSelectorSystem is not null)
        {
            StandartSelectorSystem.EvenPlayButtonClicked += OnEvenStandartSelectorPlayButtonClicked;
        }

        if (ChallengeLevelSystem is not null)
        {
            ChallengeLevelSystem.EventLevelSelected += OnEventChallengeLevelSelected;
        }
    }

    /// <summary>The tab the next show opens on, and whether the other tabs' buttons show.</summary>
    public MenuPopupController SetMainTab(MainMenuTabId aMainTab, bool aShowInactiveTabs)
    {
        _tabOnShow = aMainTab;
        _showInactiveTabs = aShowInactiveTabs;
        return this;
    }

    /// <summary>Shows or hides the pad under the tab buttons for the coming show.</summary>
    public MenuPopupController ShowButtonPad(bool aShow)
    {
        _showPad = aShow;
        ButtonPad?.SetActive(aShow);
        return this;
    }

    /// <summary>Shows or hides both close buttons for the coming show (a menu opened by leaving a level has none).</summary>
    public MenuPopupController SetCloseButton(bool aShow)
    {
        _closeButtons = aShow;
        ButtonExitChallenge?.SetActive(aShow);
        ButtonExitShop?.SetActive(aShow);
        return this;
    }

    /// <summary>Called with the tab at every tab switch while shown (one callback, replaced by a newer one).</summary>
    public MenuPopupController OnMainTapSelect(Action<MainMenuTabId>? aCallback)
    {
        _callbackTapSelect = aCallback;
        return this;
    }

    /// <summary>Called when the player closes the menu (one callback, replaced by a newer one).</summary>
    public MenuPopupController OnClose(Action? aCallback)
    {
        _callbackClose = aCallback;
        return this;
    }

    public void Show()
    {
        if (Active)
        {
            return;
        }

        _view?.Show();
        FitAboveBanner();
        CashBarCanvas?.SetValue(SaveBoxLoader.Load().coins);
        CashBarCanvas?.Show(true);
        Active = true;
        ButtonExitChallenge?.SetActive(_closeButtons);
        ButtonExitShop?.SetActive(_closeButtons);
        ButtonPad?.SetActive(_showPad);
        MainSwitchSystem?.ActivateCompositByName(_tabOnShow.ToString());
        MainSwitchSystem?.ShowAllButtons(_showInactiveTabs);
        ShowHeartBarFor(_tabOnShow);
        foreach (var fake in FakeButtons)
        {
            fake.SetActive(_showInactiveTabs);
        }

        _startTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        if (SaveBoxLoader.Load().sessionsCount == 1 && !HasShowed)
        {
            // The very first menu of the app: the selector's button shows its off look, inviting a tap.
            SelectorSwitchButton?.TurnOff();
        }

        HasShowed = true;
    }

    /// <summary>
    /// The banner stays up under the menu (the game never hides it): while its zone is shown, the layout
    /// shrinks from the top so that the tab buttons end above it.
    /// </summary>
    private void FitAboveBanner()
    {
        if (Layout is null)
        {
            return;
        }

        var banner = GameManager.Get<AdWrapper>()?.BannerZone;
        var height = Canvas.ReferenceResolution.Y;
        var scale = banner is not null && banner.ActiveSelf ? (height - HudScreens.BannerZoneHeight) / height : 1f;
        Layout.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The menu's heart bar shows on every tab but the challenge one, whose own bar stands there.</summary>
    private void ShowHeartBarFor(MainMenuTabId aTab)
    {
        if (HeartBar is null)
        {
            return;
        }

        if (Active && aTab != MainMenuTabId.Challenge)
        {
            HeartBar.Show();
        }
        else
        {
            HeartBar.Hide();
        }
    }

    public void Hide()
    {
        var wasActive = Active;
        HeartBar?.Hide();
        _callbackTapSelect = null;
        if (wasActive)
        {
            Time.TimeScale = _startTimeScale;
        }

        _callbackClose = null;
        Active = false;
        _showInactiveTabs = true;
        _closeButtons = false;
        _showPad = true;
        BlackScreen?.SetActive(false);
        _view?.Hide();
    }

    /// <summary>The close buttons: tells the close callback, then hides.</summary>
    public void OnClickButtonExit()
    {
        var callback = _callbackClose;
        _callbackClose = null;
        if (!Active)
        {
            return;
        }

        Hide();
        callback?.Invoke();
    }

    /// <summary>The selector's play button: behind the fade the menu hides and the current level loads.</summary>
    public void OnEvenStandartSelectorPlayButtonClicked()
    {
        if (!Active)
        {
            return;
        }

        LevelChange.FadeToBlack(() =>
        {
            Hide();
            LevelChange.LoadSavedLevelBehindFade();
        });
    }

    /// <summary>A challenge level chosen in the challenge tab: behind the fade the menu hides and that level loads.</summary>
    public void OnEventChallengeLevelSelected(string aLevelName)
    {
        if (!Active)
        {
            return;
        }

        LevelChange.FadeToBlack(() =>
        {
            Hide();
            LevelChange.LoadBehindFade(aLevelName);
        });
    }

    private void OnEventMainTabSwitched(string aName)
    {
        if (!Enum.TryParse<MainMenuTabId>(aName, false, out var tab) || !Enum.IsDefined(tab))
        {
            A.Error("MenuPopupController: the tab '" + aName + "' is not a menu tab");
            return;
        }

        var box = SaveBoxLoader.Load();
        box.mainMenuTab = tab;
        SaveBoxLoader.Write(box);
        ShowHeartBarFor(tab);
        _callbackTapSelect?.Invoke(tab);
    }
}

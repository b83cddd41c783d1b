/*
 * Checks the menu popup against its neighbours: the saved tab, the paused clock, the win screen,
 * the fade and the level loader. The screens and the save helpers come from the shop fixture, and
 * the private helpers look up a tab's button and content by its id. Tests put values in the save
 * before showing the menu, tap widgets, then compare the visible tab, the button modes and the
 * saved record. Show stops time and Hide starts it again, which several tests rely on.
 */
using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Tests.Shop;
using Xunit;

namespace Game.Tests.Menu;

public class MenuTests : ShopFixture
{
    /// <summary>
    /// Puts the tests past the first run, where the selector button would start in the Off mode; a
    /// test about that overrides the count.
    /// </summary>
    public MenuTests() => Save(b => b.sessionsCount = 3);

    /// <summary>
    /// A tab is matched by its Name, which has to equal the enum member's name; First throws if no
    /// tab has it.
    /// </summary>
    private SwitchComposit Tab(MainMenuTabId aTab) => Menu.MainSwitchSystem!.Composits.First(c => c.Name == aTab.ToString());

    private SwitchButton Button(MainMenuTabId aTab) => (SwitchButton)Tab(aTab).SwitchButton!;

    /// <summary>
    /// Reads the tab's content object and not its button, so a button's look and the visible page
    /// are checked independently.
    /// </summary>
    private bool Shows(MainMenuTabId aTab) => ((Component)Tab(aTab).System!).GameObject.ActiveSelf;

    [Fact]
    public void The_menu_opens_on_the_selector_with_every_tab_button_pauses_the_game_and_switches_tabs()
    {
        Menu.Show();
        Assert.True(Shows(MainMenuTabId.Selector));
        Assert.False(Shows(MainMenuTabId.Shop));
        Assert.Equal(0f, Time.TimeScale);
        Assert.All(Menu.MainSwitchSystem!.Composits, c => Assert.True(((SwitchButton)c.SwitchButton!).GameObject.ActiveSelf));
        Assert.Equal(SwitchButtonModeId.Off, Button(MainMenuTabId.Challenge).GetSwitchButtonMode());
        Assert.False(Menu.ButtonExitShop!.ActiveInHierarchy, "a menu opened by leaving a level has no close button");

        Tap(Button(MainMenuTabId.Shop).GameObject);
        Assert.True(Shows(MainMenuTabId.Shop));
        Assert.False(Shows(MainMenuTabId.Selector));
        Assert.Equal(MainMenuTabId.Shop, Saved.mainMenuTab);

        Menu.Hide();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(MainMenuTabId.Selector)]
    [InlineData(MainMenuTabId.Challenge)]
    public void Tapping_the_active_tab_or_a_locked_one_changes_nothing(MainMenuTabId aTapped)
    {
        Menu.Show();
        // The selector needs no preparation, being the active tab after Show; the challenge tab
        // has to be locked by hand.
        if (aTapped == MainMenuTabId.Challenge)
        {
            Button(aTapped).Lock();
        }

        // Shop is a marker written after Show: a tap that wrongly selected a tab would overwrite
        // it with Selector or Challenge.
        Save(b => b.mainMenuTab = MainMenuTabId.Shop);

        Tap(Button(aTapped).GameObject);

        Assert.True(Shows(MainMenuTabId.Selector));
        Assert.False(Shows(MainMenuTabId.Challenge));
        Assert.Equal(MainMenuTabId.Shop, Saved.mainMenuTab);
        Assert.Equal(SwitchButtonModeId.On, Button(MainMenuTabId.Selector).GetSwitchButtonMode());
    }

    [Fact]
    public void After_the_shop_button_path_the_next_menu_shows_every_tab_button_but_opens_on_the_shop()
    {
        OpenShop();
        Assert.All(Menu.MainSwitchSystem!.Composits, c => Assert.False(((SwitchButton)c.SwitchButton!).GameObject.ActiveSelf));
        Menu.OnClickButtonExit();

        // This Show has to bring back the buttons that the shop path hid, while still opening on
        // the shop.
        Menu.Show();
        Assert.True(Shows(MainMenuTabId.Shop));
        Assert.All(Menu.MainSwitchSystem.Composits, c => Assert.True(((SwitchButton)c.SwitchButton!).GameObject.ActiveSelf));
        Assert.All(Menu.FakeButtons, f => Assert.True(f.ActiveSelf));
        Assert.True(Menu.ButtonPad!.ActiveSelf);
        Assert.False(Menu.ButtonExitShop!.ActiveInHierarchy);
    }

    /// <summary>
    /// With a session count of 1 the button is Off at the first Show and On at the second; with 2
    /// it is On both times.
    /// </summary>
    [Theory]
    [InlineData(1, SwitchButtonModeId.Off, SwitchButtonModeId.On)]
    [InlineData(2, SwitchButtonModeId.On, SwitchButtonModeId.On)]
    public void The_first_menu_of_the_first_run_shows_the_selector_button_off(int aSessions, SwitchButtonModeId aFirst, SwitchButtonModeId aLater)
    {
        Save(b => b.sessionsCount = aSessions);
        Menu.Show();
        Assert.True(Shows(MainMenuTabId.Selector));
        Assert.Equal(aFirst, Button(MainMenuTabId.Selector).GetSwitchButtonMode());
        Menu.Hide();

        Menu.Show();
        Assert.Equal(aLater, Button(MainMenuTabId.Selector).GetSwitchButtonMode());
    }

    [Fact]
    public void Play_loads_the_current_level_once_behind_the_fade_and_the_menu_goes()
    {
        // The saved index counts from zero, so 6 stands for Level_07.
        Save(b => b.displayLevelIndex = 6);
        Menu.Show();
        var play = Menu.StandartSelectorSystem!.ButtonPlay!;

        Tap(play);
        // Without a guard against double taps, Loads would hold the level twice.
        Tap(play);
        Step(1);

        Assert.Equal(["Level_07"], Level.Loads);
        Assert.False(Menu.Active);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Fade.Active);
    }

    [Fact]
    public void The_win_screen_close_opens_the_menu_over_the_level_with_the_next_level_current()
    {
        Save(b => b.displayLevelIndex = 4);
        Hud.Show();
        Win.Show();
        // Steps 0.05 s past the win screen's own delay before the close button is tapped.
        Step(DebriefingController.NextStepDelaySeconds + 0.05);

        Tap(Win.ButtonClose!);
        Step(0.6);

        Assert.True(Menu.Active);
        Assert.False(Win.Active);
        Assert.False(Hud.Active);
        // No load may happen here: the menu lies over the finished level, and play is what loads
        // the next one.
        Assert.Empty(Level.Loads);
        Assert.False(Fade.Active);
        // Index 4 was level 5, so after the win the current icon reads 6.
        Assert.Equal("6", Menu.StandartSelectorSystem!.CurrentIcon!.GetModeContent(StandartLevelIconModeId.Current)!.TextNumber!.Value);
    }
}

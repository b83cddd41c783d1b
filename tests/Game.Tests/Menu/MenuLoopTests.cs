/*
 * Plays one continuous session on the scene that FirstSceneBuilder builds: level 2 is won by taps,
 * the win screen is closed, the menu opens over the level and play loads level 3. The base
 * constructor has to run first, since it installs the content folder, level list, configuration
 * and in-memory save that the scene starts from. The single test is a chain, so each RunUntil
 * waits for the state that the following taps need, and a timeout names the stage that failed.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.Ad;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Game.Tests.Loop;
using Xunit;

namespace Game.Tests.Menu;

/// <summary>The real first scene: a level won by taps, the win screen closed, the menu over the level, play.</summary>
public sealed class MenuLoopTests : FirstSceneLoopTest
{
    /// <summary>
    /// Object names in the fixture level, tapped in this order with 0.6 s of play after each.
    /// </summary>
    private static readonly string[] _solution = ["Ball", "CrateLeft", "CrateRight", "Roof"];

    /// <summary>
    /// Both names ship the same fixture, so they differ only in what LastScene reports. The extra
    /// entries are spliced as JSON members after FirstLevelNumber, hence the escaped quotes.
    /// </summary>
    public MenuLoopTests()
        : base(Path.Combine("Pindle", "Levels", "PindleShelter.json"), ("Shelter_A", "Shelter_B"), "\"ShowShop\": 1, \"RateLevelNumber\": 0")
    {
    }

    /// <summary>
    /// Sends real pointer events to the middle of the widget's screen rectangle, so anything
    /// covering it would take the tap.
    /// </summary>
    private static void TapWidget(GameObject aWidget) => TapScreen(aWidget.GetComponent<RectTransform>()!.ScreenRect.Center);

    [Fact]
    public void Closing_the_win_screen_opens_the_menu_on_the_selector_with_the_next_level_current_and_play_starts_it()
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active, 20), "level 2 did not start");
        var levels = GameManager.Get<LevelManager>()!;
        Step(0.5);
        foreach (var name in _solution)
        {
            TapWorld(GameObject.Find(name)!.Transform.Position);
            Step(0.6);
        }

        var win = UIManager.Get<DebriefingController>()!;
        var menu = UIManager.Get<MenuPopupController>()!;
        Assert.True(HeadlessDriver.RunUntil(() => win.Active, 40), "the level was not won");
        TapWidget(win.ButtonClose!);
        Assert.True(HeadlessDriver.RunUntil(() => menu.Active && !UIManager.Get<TransitionController>()!.Active, 3), "the menu did not open");

        var selector = menu.StandartSelectorSystem!;
        Assert.True(selector.Active);
        Assert.Equal("3", selector.CurrentIcon!.GetModeContent(StandartLevelIconModeId.Current)!.TextNumber!.Value);
        Assert.Equal("Shelter_B", levels.LastScene);
        Assert.Equal(0f, Time.TimeScale);

        // Coins and hearts at the top; the banner stays up under the menu and the tab pad ends above it.
        Assert.True(menu.CashBarCanvas!.GameObject.ActiveInHierarchy);
        Assert.True(menu.HeartBar!.GameObject.ActiveInHierarchy);
        var banner = GameManager.Get<AdWrapper>()!.BannerZone!;
        Assert.True(banner.ActiveInHierarchy);
        // Screen Y grows downwards: the plate's Y is its top edge and the pad's Bottom must not
        // exceed it.
        var bannerTop = banner.Transform.Find("Plate")!.GameObject.GetComponent<RectTransform>()!.ScreenRect.Y;
        var pad = menu.ButtonPad!.Transform.Find("Shadow")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(pad.Bottom <= bannerTop, $"the tab pad ends at {pad.Bottom}, the banner starts at {bannerTop}");

        // Play is tapped twice in a row, yet the checks below expect one step forward: level 3
        // with saved index 2.
        TapWidget(selector.ButtonPlay!);
        TapWidget(selector.ButtonPlay!);
        // The two-name list wraps round: level 2 was Shelter_B, so level 3 is Shelter_A again.
        Assert.True(HeadlessDriver.RunUntil(() => levels.LastScene == "Shelter_A" && Hud.Active, 20), "play did not start the next level");
        Assert.False(menu.Active);
        Assert.False(menu.HeartBar.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("Level 3", Hud.LevelText!.Value);
        Assert.Equal(2, SaveBoxLoader.Load().displayLevelIndex);
    }
}

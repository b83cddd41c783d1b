using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Hosting;
using Engine.Input;
using Engine.IO;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Game.Tests.Loop;
using Kelvane.Integrations.Vantoro;
using Platform;
using Xunit;

namespace Game.Tests.UI;

/// <summary>
/// The loop in the real first scene, headless: start-up opens level 2 with its HUD, the level is won
/// by taps, the win screen pays with a coin shower into the bar, and the next level loads behind the
/// fade. Two copies of a winnable test level make the level list; the configuration is the local
/// copy a player's data folder would hold.
/// </summary>
public sealed class LevelLoopTests : FirstSceneLoopTest
{
    private static readonly string[] _solution = ["Ball", "CrateLeft", "CrateRight", "Roof"];

    public LevelLoopTests()
        : base(Path.Combine("Pindle", "Levels", "PindleShelter.json"), ("Shelter_A", "Shelter_B"), "\"DefaultReward\": \"5 - 10\", \"ShowShop\": 1, \"RateLevelNumber\": 0")
    {
    }

    private static DebriefingController Win => UIManager.Get<DebriefingController>()!;

    [Fact]
    public void A_level_won_by_taps_pays_with_a_coin_shower_and_loads_the_next_level_behind_the_fade()
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active, 20), "level 2 did not start with its HUD");
        var levels = GameManager.Get<LevelManager>()!;
        Assert.Equal("Shelter_B", levels.LastScene);
        Assert.Equal("Level 2", Hud.LevelText!.Value);
        Assert.True(Hud.CashBar!.GameObject.ActiveInHierarchy);
        var before = SaveBoxLoader.Load();

        Step(0.5);
        foreach (var name in _solution)
        {
            TapWorld(GameObject.Find(name)!.Transform.Position);
            Step(0.6);
        }

        Assert.True(HeadlessDriver.RunUntil(() => Win.Active, 40), "the level was not won by its taps");
        var won = SaveBoxLoader.Load();
        Assert.Equal(before.displayLevelIndex + 1, won.displayLevelIndex);
        Assert.InRange(won.coins - before.coins, 5, 10);
        var coins = UIManager.Get<FlyingCoinsControllerCanvas>()!;
        Assert.True(HeadlessDriver.RunUntil(() => coins.Pool.Any(c => !c.IsFree), 1), "no coin flew");
        Assert.True(HeadlessDriver.RunUntil(() => !Hud.CashBar.IsAnimating && Hud.CashBar.DisplayValue == won.coins, 4), "the bar did not count up");

        TapScreen(Win.ButtonContinue!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.False(Win.Active);
        Assert.True(HeadlessDriver.RunUntil(() => levels.LastScene == "Shelter_A" && Hud.Active, 20), "the next level did not load");
        Assert.Equal("Level 3", Hud.LevelText.Value);
        Assert.True(HeadlessDriver.RunUntil(() => !UIManager.Get<TransitionController>()!.Active, 2), "the fade did not go back");
    }
}

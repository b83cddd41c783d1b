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
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Tests.Loop;
using Kelvane.Integrations.Vantoro;
using Platform;
using Xunit;

namespace Game.Tests.Hints;

/// <summary>
/// The hint in the real first scene, headless: a hint asked for after the player has acted reloads
/// the level behind the fade and plays in the fresh level, without spending a second hint.
/// </summary>
public sealed class HintLoopTests : FirstSceneLoopTest
{

    public HintLoopTests()
        : base(Path.Combine("Hints", "Levels", "HintsTutorial.json"), ("Tutorial_A", "Tutorial_B"), "")
    {
    }

    [Fact]
    public void A_hint_asked_for_after_a_move_reloads_the_level_and_plays_there()
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active, 20), "level 2 did not start with its HUD");
        var first = GameObject.FindObjectsOfType<TutorialController>()[0];
        Step(0.5);
        TapWorld(GameObject.Find("Ball")!.Transform.Position);
        Step(0.3);
        Assert.False(GameObject.Find("Ball")!.GetComponent<SleepWakeupEntity>()!.IsSleep);

        TapScreen(Hud.HintSystem!.SwitchButtonHint!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal(1, SaveBoxLoader.Load().freeHintCount);
        Assert.Equal(1, Hud.LevelResetCount);

        Assert.True(HeadlessDriver.RunUntil(() => first.IsDestroyed && Hud.Active, 20), "the level did not reload");
        var tutorial = GameObject.FindObjectsOfType<TutorialController>()[0];
        Assert.True(tutorial.Showing);
        var hand = tutorial.Transform.GetChild(0).GameObject.GetComponent<TutorialHandAnimation>()!;
        Assert.True(HeadlessDriver.RunUntil(() => hand.PressCount > 0, 2), "the reloaded level did not play the hint");
        Assert.True(GameObject.Find("Ball")!.GetComponent<SleepWakeupEntity>()!.Selected);
        Assert.Equal(1, SaveBoxLoader.Load().freeHintCount);
        Assert.False(Hud.HintPending);

        // While the hint plays the button is switched off, as it is when the hint plays without a
        // reload: a second press must not spend another free hint on the same showing.
        Assert.False(Hud.HintSystem.Active);
        TapScreen(Hud.HintSystem.SwitchButtonHint!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal(1, SaveBoxLoader.Load().freeHintCount);
    }
}

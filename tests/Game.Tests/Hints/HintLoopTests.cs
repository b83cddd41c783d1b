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
using Kelvane.Integrations.Vantoro;
using Pindle.Tests;
using Platform;
using Xunit;

namespace Game.Tests.Hints;

/// <summary>
/// The hint in the real first scene, headless: a hint asked for after the player has acted reloads
/// the level behind the fade and plays in the fresh level, without spending a second hint.
/// </summary>
public sealed class HintLoopTests : EngineTest
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"pindle-hint-loop-{Guid.NewGuid():N}");
    private readonly ComponentRegistry _savedRegistry = SceneLoader.Components;
    private readonly string _savedData = DataFolder.Path;

    public HintLoopTests()
    {
        var content = Path.Combine(_root, "content");
        CopyTree(Path.Combine(ContentFiles.Root, SceneFiles.PrefabsFolder), Path.Combine(content, SceneFiles.PrefabsFolder));
        CopyTree(Path.Combine(ContentFiles.Root, "resources"), Path.Combine(content, "resources"));
        var levels = Path.Combine(content, SceneFiles.LevelsFolder);
        Directory.CreateDirectory(levels);
        var tutorial = Path.Combine(AppContext.BaseDirectory, "Hints", "Levels", "HintsTutorial.json");
        File.Copy(tutorial, Path.Combine(levels, "Tutorial_A.json"));
        File.Copy(tutorial, Path.Combine(levels, "Tutorial_B.json"));
        ContentFiles.Override(content);
        SceneLoader.ClearCache();
        var registry = new ComponentRegistry();
        registry.AddAssembly(typeof(LevelManager).Assembly);
        SceneLoader.Components = registry;

        var data = Path.Combine(_root, "data");
        Directory.CreateDirectory(data);
        DataFolder.Override(data);
        Prefs.Use(new MemoryKeyValueStore());
        File.WriteAllText(
            LocalGameConfig.CachePath(VantoroConfig.gameId, PlatformInfo.AppVersion),
            """{ "game_config": { "Levels": ["Tutorial_A", "Tutorial_B"], "FirstLevelNumber": 2 } }""");
        Input.EnsureInstalled();
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneLoader.ClearCache();
        SceneLoader.Components = _savedRegistry;
        ContentFiles.ClearOverride();
        DataFolder.Override(_savedData);
        Directory.Delete(_root, true);
    }

    private static InGameController Hud => UIManager.Get<InGameController>()!;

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

    private static void TapWorld(Vector3 aWorld)
    {
        var p = Camera.Main!.WorldToScreenPoint(aWorld);
        TapScreen(new Vector2(p.X, p.Y));
    }

    private static void TapScreen(Vector2 aAt)
    {
        Input.QueuePointer(PointerEventKind.Down, aAt);
        Frame();
        Input.QueuePointer(PointerEventKind.Up, aAt);
        Frame();
    }

    private static void CopyTree(string aFrom, string aTo)
    {
        foreach (var file in Directory.GetFiles(aFrom, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(aTo, Path.GetRelativePath(aFrom, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}

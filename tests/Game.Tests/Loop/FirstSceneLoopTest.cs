using System.Numerics;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Input;
using Engine.IO;
using Engine.Rendering;
using Engine.Storage;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Kelvane.Integrations.Vantoro;
using Pindle.Tests;
using Platform;

namespace Game.Tests.Loop;

/// <summary>
/// The real first scene, headless, over a content folder of its own: the shipped prefabs and
/// resources, two copies of one fixture level as the level list, and the local configuration copy a
/// player's data folder would hold. The save record lives in memory.
/// </summary>
public abstract class FirstSceneLoopTest : EngineTest
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"pindle-loop-{Guid.NewGuid():N}");
    private readonly ComponentRegistry _savedRegistry = SceneLoader.Components;

    /// <param name="aFixture">The fixture level, relative to the test binaries (for instance "Pindle/Levels/PindleShelter.json").</param>
    /// <param name="aLevelNames">The two names the fixture is shipped under, in list order.</param>
    /// <param name="aExtraConfig">More "game_config" entries, written as JSON members (may be empty).</param>
    protected FirstSceneLoopTest(string aFixture, (string First, string Second) aLevelNames, string aExtraConfig)
        : this((aFixture, aFixture), aLevelNames, aExtraConfig)
    {
    }

    /// <param name="aFixtures">The fixture levels shipped under the first and the second name.</param>
    /// <param name="aLevelNames">The two level names, in list order.</param>
    /// <param name="aExtraConfig">More "game_config" entries, written as JSON members (may be empty).</param>
    protected FirstSceneLoopTest((string First, string Second) aFixtures, (string First, string Second) aLevelNames, string aExtraConfig)
    {
        var content = Path.Combine(_root, "content");
        CopyTree(Path.Combine(ContentFiles.Root, SceneFiles.PrefabsFolder), Path.Combine(content, SceneFiles.PrefabsFolder));
        CopyTree(Path.Combine(ContentFiles.Root, "resources"), Path.Combine(content, "resources"));
        var levels = Path.Combine(content, SceneFiles.LevelsFolder);
        Directory.CreateDirectory(levels);
        File.Copy(Path.Combine(AppContext.BaseDirectory, aFixtures.First), Path.Combine(levels, aLevelNames.First + ".json"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, aFixtures.Second), Path.Combine(levels, aLevelNames.Second + ".json"));
        ContentFiles.Override(content);
        SceneLoader.ClearCache();
        var registry = new ComponentRegistry();
        registry.AddAssembly(typeof(LevelManager).Assembly);
        SceneLoader.Components = registry;

        var data = Path.Combine(_root, "data");
        Directory.CreateDirectory(data);
        DataFolder.Override(data);
        Prefs.Use(new MemoryKeyValueStore());
        var extra = string.IsNullOrEmpty(aExtraConfig) ? "" : ", " + aExtraConfig;
        File.WriteAllText(
            LocalGameConfig.CachePath(VantoroConfig.gameId, PlatformInfo.AppVersion),
            $$"""{ "game_config": { "Levels": ["{{aLevelNames.First}}", "{{aLevelNames.Second}}"], "FirstLevelNumber": 2{{extra}} } }""");
        Input.EnsureInstalled();
    }

    /// <summary>The data folder of this test.</summary>
    protected string DataDir => Path.Combine(_root, "data");

    protected static InGameController Hud => UIManager.Get<InGameController>()!;

    /// <summary>Presses and releases over a world point, one frame each, as a player's tap.</summary>
    protected static void TapWorld(Vector3 aWorld)
    {
        var p = Camera.Main!.WorldToScreenPoint(aWorld);
        TapScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>Presses and releases at a screen point (pixels), one frame each.</summary>
    protected static void TapScreen(Vector2 aAt)
    {
        Input.QueuePointer(PointerEventKind.Down, aAt);
        Frame();
        Input.QueuePointer(PointerEventKind.Up, aAt);
        Frame();
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneLoader.ClearCache();
        SceneLoader.Components = _savedRegistry;
        ContentFiles.ClearOverride();
        Directory.Delete(_root, true);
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

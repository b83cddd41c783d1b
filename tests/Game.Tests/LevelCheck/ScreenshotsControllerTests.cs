/*
 * Runs ScreenshotsController inside the game's real first scene, against a temporary content
 * folder. The constructor fills that folder and redirects content and saved data to it; Start
 * builds the scene, configures the tool and records the name of each level scene that loads.
 * HeadlessDriver then advances the game until the tool reports that it has finished. Content root,
 * data folder and the load event are shared static state, so Dispose has to undo what a test
 * changed.
 */
using Engine;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Hosting;
using Engine.IO;
using Engine.Storage;
using Game.Scripts;
using Game.Scripts.Models;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.LevelCheck;

/// <summary>
/// The screenshot tool walks the levels from <c>FromLevel</c> to <c>ToLevel</c> through the real start-up
/// and level loading. Headless there is no picture to take, so it only walks and says so.
/// </summary>
public sealed class ScreenshotsControllerTests : EngineTest
{
    private readonly string _savedRoot;
    private readonly string _root;
    /// <summary>
    /// Kept in a field so that Dispose can remove the same delegate from the static event.
    /// </summary>
    private Action? _onLoaded;

    public ScreenshotsControllerTests()
    {
        _savedRoot = ContentFiles.Root;
        _root = Directory.CreateTempSubdirectory("pindle-shots-tests-").FullName;
        var shipped = ContentFiles.Root;
        foreach (var folder in new[] { SceneFiles.PrefabsFolder, "resources", "fonts" })
        {
            Copy(Path.Combine(shipped, folder), Path.Combine(_root, folder));
        }

        var pit = Path.Combine(AppContext.BaseDirectory, "LevelCheck", "Fixtures", "CheckPit.json");
        Directory.CreateDirectory(Path.Combine(_root, SceneFiles.LevelsFolder));
        // One playable fixture under four names is enough, as the tests look only at which scenes
        // load. L_1 is needed because the game opens it when the tool is idle.
        foreach (var name in new[] { "L_1", "L_2", "L_3", "Extra_1" })
        {
            File.Copy(pit, Path.Combine(_root, SceneFiles.LevelsFolder, name + ".json"));
        }

        ContentFiles.Override(_root);
        SceneLoader.ClearCache();
        // An empty data folder gives each test a fresh save, which the display index checks rely
        // on.
        DataFolder.Override(Path.Combine(_root, "data"));
    }

    [Fact]
    public void It_walks_from_the_first_to_the_last_level_and_then_deactivates()
    {
        var (tool, loaded) = Start(aActivate: true, aFrom: 2, aTo: 3);
        var deactivated = 0;
        tool.EventDeactivated += () => deactivated++;

        Assert.True(HeadlessDriver.RunUntil(() => deactivated > 0, 30), "the tool did not finish");
        Assert.Equal(new[] { "L_2", "L_3" }, loaded);
        Assert.False(tool.Active);
        Assert.Empty(tool.Saved);
        // The saved index counts from zero, so 2 means level 3, the last one walked.
        Assert.Equal(2, SaveBoxLoader.Load(new SaveBox()).displayLevelIndex);

        // Three more seconds show that the tool has really stopped: no further level loads and no
        // second event.
        HeadlessDriver.Run(3);
        Assert.Equal(1, deactivated);
        Assert.Equal(2, loaded.Count);
    }

    [Fact]
    public void After_the_last_level_it_walks_the_extra_scenes_by_name()
    {
        var (tool, loaded) = Start(aActivate: true, aFrom: 3, aTo: 3);
        // Set after Start but before the driver runs a frame, so the tool sees it in time.
        tool.ExtraScenes = ["Extra_1"];
        var deactivated = 0;
        tool.EventDeactivated += () => deactivated++;

        Assert.True(HeadlessDriver.RunUntil(() => deactivated > 0, 30), "the tool did not finish");
        Assert.Equal(new[] { "L_3", "Extra_1" }, loaded);
        HeadlessDriver.Run(3);
        Assert.Equal(1, deactivated);
    }

    [Fact]
    public void Without_ActivateOnStart_it_does_nothing()
    {
        var (tool, loaded) = Start(aActivate: false, aFrom: 2, aTo: 3);

        HeadlessDriver.Run(10);
        Assert.False(tool.Active);
        Assert.Equal(new[] { "L_1" }, loaded);
        Assert.Equal(0, SaveBoxLoader.Load(new SaveBox()).displayLevelIndex);
    }

    public override void Dispose()
    {
        // Without this the static event would keep calling into a finished test. If Start never
        // ran, the field is null and the removal does nothing.
        LevelLocations.EVENT_LEVEL_SCENE_LOADED -= _onLoaded;
        base.Dispose();
        // The preferences are closed and the content root is put back before the temporary folder
        // that held them is deleted.
        Prefs.Close();
        SceneLoader.ClearCache();
        ContentFiles.Override(_savedRoot);
        Directory.Delete(_root, true);
    }

    private (ScreenshotsController Tool, List<string> Loaded) Start(bool aActivate, int aFrom, int aTo)
    {
        var scene = FirstSceneBuilder.Build();
        // Passing true includes inactive objects, so the tool is found even if it is switched off
        // in the scene.
        var tool = scene.GameManager.GetComponentInChildren<ScreenshotsController>(true);
        Assert.NotNull(tool);
        // The settings go in before the first frame is run, and so does the subscription below, so
        // that the first load is recorded as well.
        tool.ActivateOnStart = aActivate;
        tool.FromLevel = aFrom;
        tool.ToLevel = aTo;
        tool.ShotDelay = 0.5f;
        var loaded = new List<string>();
        _onLoaded = () => loaded.Add(GameObject.FindFirstObjectOfType<LevelLocations>()?.GameObject.Scene.Name ?? "");
        LevelLocations.EVENT_LEVEL_SCENE_LOADED += _onLoaded;
        return (tool, loaded);
    }

    private static void Copy(string aFrom, string aTo)
    {
        if (!Directory.Exists(aFrom))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(aFrom, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(aTo, Path.GetRelativePath(aFrom, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}

/*
 * Runs the game's real start-up against the fixture levels, once with a level named in advance and
 * once with a level opened on its own before the first scene exists. The constructor swaps the
 * static content root and component registry, and Dispose puts them back. Saves and static
 * settings must be written before start-up runs, because it reads them to choose the level and
 * location.
 */
using Engine;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Hosting;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Tests.Boot;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>The level flow behind the real start-up: the first scene as the game builds it, the level fixtures as content.</summary>
public sealed class StartUpLevelTests : BootTest
{
    private readonly string _savedContent;
    private readonly ComponentRegistry _savedRegistry;

    public StartUpLevelTests()
    {
        _savedContent = ContentFiles.Root;
        _savedRegistry = SceneLoader.Components;
        ContentFiles.Override(Path.Combine(AppContext.BaseDirectory, "Levels", "Fixtures", "content"));
        // The new registry is empty, so a test that loads a level before start-up has to add the
        // game's assembly itself.
        SceneLoader.Components = new ComponentRegistry();
        SceneLoader.ClearCache();
    }

    [Fact]
    public void Start_up_opens_the_named_level_behind_the_fade_at_the_saved_location()
    {
        SaveBoxLoader.Write(new SaveBox { sessionsCount = 1, locationIndex = 1 });
        GameSettings.NameSceneToLoad = "TwoLocations";

        StartGame();

        var controller = GameManager.Get<LevelController>()!;
        Assert.Equal("TwoLocations", GameManager.Get<LevelManager>()!.LastScene);
        Assert.Same(controller.Locations[1], controller.CurrentLocation);
        // The requested name is used up by start-up, so a later load does not open the same level
        // again.
        Assert.Equal("", GameSettings.NameSceneToLoad);
    }

    [Fact]
    public void A_level_opened_by_itself_in_a_development_run_brings_in_the_first_scene_and_opens_again_behind_it()
    {
        PlatformInfo.IsDevelopment = true;
        SaveBoxLoader.Write(new SaveBox { sessionsCount = 1, locationIndex = 1 });

        SceneLoader.Components.AddAssembly(typeof(LevelManager).Assembly);
        SceneLoader.LoadScene("TwoLocations");
        // One frame is enough for the lone level to bring in the first scene, whose Main is looked
        // up next.
        Frame();
        var main = GameObject.FindFirstObjectOfType<Main>();
        Assert.NotNull(main);
        // The flag stays set while start-up runs and is cleared by the time the level has been
        // opened again.
        Assert.True(LevelLocations.IsLoadedWithoutMainScene);
        Assert.True(HeadlessDriver.RunUntil(() => main.IsStartUpComplete, 10), "start-up did not end");

        // The last active child of the level (the first location) wins over the saved location.
        var controller = GameManager.Get<LevelController>()!;
        // The save says index 1, so getting index 0 proves which of the two was followed.
        Assert.Same(controller.Locations[0], controller.CurrentLocation);
        Assert.False(LevelLocations.IsLoadedWithoutMainScene);
        // "First" now comes before the level although the level was loaded first, since the level
        // was opened anew behind it.
        Assert.Equal(["First", "TwoLocations"], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.Equal(0, SaveBoxLoader.Load().locationIndex);
    }

    public override void Dispose()
    {
        base.Dispose();
        // A test that fails before start-up ends would leave this static flag set for the next
        // one.
        LevelLocations.IsLoadedWithoutMainScene = false;
        SceneLoader.ClearCache();
        SceneLoader.Components = _savedRegistry;
        ContentFiles.Override(_savedContent);
        GC.SuppressFinalize(this);
    }
}

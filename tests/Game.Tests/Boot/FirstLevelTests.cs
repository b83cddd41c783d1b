/*
 * Runs whole starts against small sets of empty levels and checks which level opens, when the fade
 * lifts and what a level change does to pending delays. Each test writes its level files and the
 * cached configuration before the first scene is built, because start-up reads them. The result is
 * then read from the scenes that exist and from GameManager.
 */
using Engine;
using Engine.Hosting;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.Utils;
using Xunit;

namespace Game.Tests.Boot;

public class FirstLevelTests : BootTest
{
    private const string SixLevels = """{ "game_config": { "Levels": ["A", "B", "C", "D", "E", "F"], "FirstLevelNumber": 5 } }""";

    [Fact]
    public void FirstLevelNumber_5_opens_the_fifth_level_even_for_a_player_further_on()
    {
        UseLevels("A", "B", "C", "D", "E", "F");
        WriteConfig(SixLevels);
        // FirstLevelNumber counts from 1, so 5 means index 4, level "E". The saved index 2 would
        // have opened "C", which is why its absence is checked too.
        SaveBoxLoader.Write(new SaveBox { sessionsCount = 9, displayLevelIndex = 2 });

        var scene = StartGame();

        Assert.NotNull(SceneManager.GetSceneByName("E"));
        Assert.Null(SceneManager.GetSceneByName("C"));
        Assert.Same(scene.Main.LevelManager, GameManager.Get<LevelManager>());
    }

    [Fact]
    public void The_fade_opens_only_once_the_level_has_loaded()
    {
        UseLevels("A", "B");
        WriteConfig("""{ "game_config": { "Levels": ["A", "B"] } }""");
        var scene = FirstSceneBuilder.Build();

        var levels = scene.GameManager.GetComponentInChildren<LevelManager>()!;
        var fade = scene.UIManager.GetComponentInChildren<TransitionController>(true)!;

        Assert.True(HeadlessDriver.RunUntil(() => SceneManager.GetSceneByName("A") is not null, 10));
        // The scene exists before the level counts as loaded, and the cover must still be fully
        // opaque in between.
        Assert.Equal(1f, fade.Opacity);
        Assert.True(HeadlessDriver.RunUntil(() => levels.IsLevelLoaded, 5));
        var loadedAt = Time.RealTime;
        Assert.True(fade.Active);
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete, 5));

        Assert.InRange(Time.RealTime - loadedAt, 0.15, 0.3);
    }

    [Fact]
    public void The_development_level_opens_instead_of_the_saved_one_once()
    {
        UseLevels("A", "B", "Dev");
        WriteConfig("""{ "game_config": { "Levels": ["A", "B"] } }""");
        GameSettings.NameSceneToLoad = "Dev";

        StartGame();

        Assert.NotNull(SceneManager.GetSceneByName("Dev"));
        Assert.Null(SceneManager.GetSceneByName("A"));
        // The name is static and is cleared once used, so a later start goes back to the saved
        // level.
        Assert.Equal("", GameSettings.NameSceneToLoad);
    }

    [Fact]
    public void A_delay_hosted_in_a_level_is_dropped_with_it_across_a_level_change()
    {
        UseLevels("A", "B");
        WriteConfig("""{ "game_config": { "Levels": ["A", "B"] } }""");
        StartGame();
        var level = SceneManager.GetSceneByName("A")!;
        // A delay lives as long as its host. This host sits in level A and goes with it, while the
        // sound controller belongs to the first scene and outlives the change.
        var host = level.Roots[0].AddComponent<RecordingGameController>();
        var survivor = GameManager.Get<SoundController>()!;
        var calls = new List<string>();
        Delay.Second(host, 0.5f, () => calls.Add("level seconds"));
        Delay.Frames(host, 20, () => calls.Add("level steps"));
        Delay.Second(survivor, 0.5f, () => calls.Add("first scene"));

        var loaded = false;
        GameManager.Get<LevelManager>()!.UnloadCurrentAndLoad("B").OnLoaded(() => loaded = true);
        Assert.True(HeadlessDriver.RunUntil(() => loaded, 5));
        // Runs past the 0.5 s delays, so a level callback that had survived would show up in the
        // list.
        Step(1);

        Assert.Equal(["first scene"], calls);
        Assert.Null(SceneManager.GetSceneByName("A"));
    }
}

/*
 * Drives LevelController through whole levels: start, win or loss of each location, moving on,
 * completion, reload and unload. Start builds the shell, records tracked events in _events and
 * loads a fixture level; the tests then call the controller directly in place of the game's
 * screens. A location has to be completed before the level can be, and moving to the next location
 * is a separate call in between. Assertions compare the controller's state, the save and the
 * recorded events.
 */
using Engine;
using Engine.Rendering;
using Game.Games.Corvel;
using Game.Scripts;
using Xunit;

namespace Game.Tests.Levels;

public sealed class LevelLifecycleTests : LevelsTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty and holds the events of
    /// one test in order.
    /// </summary>
    private readonly List<(string Name, int Level)> _events = new();

    private (LevelManager Manager, LevelController Controller) Start(string aLevel)
    {
        var shell = BuildShell();
        // Subscribing before the load is what lets the level's own start event be recorded.
        shell.Controller.LevelEventTracked += (n, l) => _events.Add((n, l));
        LoadAndWait(shell.Manager, aLevel);
        return shell;
    }

    private static LevelCorvel Location(LevelController aController, int aIndex) => (LevelCorvel)aController.Locations[aIndex];

    [Fact]
    public void Two_locations_play_in_order_then_the_level_completes_and_unloads_cleanly()
    {
        // Events carry the one-based level number, so a saved index of 2 is reported as level 3.
        SetSave(s => s.displayLevelIndex = 2);
        var (manager, controller) = Start("TwoLocations");
        var first = Location(controller, 0);
        var second = Location(controller, 1);

        Assert.Equal([("LevelStartEvent", 3)], _events);
        Assert.Same(first, controller.CurrentLocation);
        Assert.True(first.GameObject.ActiveSelf && first.Active);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.True(controller.IsFirstLocation);
        Assert.False(controller.IsLastLocation);
        Assert.NotNull(controller.LocationManager!.Get<TutorialController_CV>());
        Assert.True(controller.LocationManager.Initialized);

        // Completing a location only ends it; the second call switches it off, activates the next
        // and saves its index.
        controller.LocationComplete();
        controller.UnloadLocationAndLoadNext();

        Assert.Same(second, controller.CurrentLocation);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.True(first.IsOver);
        Assert.True(second.GameObject.ActiveSelf && second.Active);
        Assert.True(controller.IsLastLocation);
        Assert.Equal(1, Save.locationIndex);

        controller.LocationComplete();
        controller.LevelComplete();
        Assert.True(controller.IsLevelOver);
        Assert.Equal([("LevelStartEvent", 3), ("LevelCompleteEvent", 3)], _events);

        // Only the first scene's objects are counted here, while ObjectsAlive sums all loaded
        // scenes. Equality after the unload therefore means the level left nothing behind and took
        // nothing of the shell with it.
        var before = SceneManager.FirstScene.CountObjects();
        manager.GetComponent<LevelLoader>()!.UnloadScene(manager.LastScene);
        // The unload needs frames to finish before the scenes are counted.
        Step(1);
        Assert.Single(SceneManager.LoadedScenes);
        Assert.Equal(before, ObjectsAlive());
        // Either outcome is accepted: no location manager at all, or one that is no longer
        // initialized.
        Assert.False(controller.LocationManager?.Initialized ?? false);
    }

    [Fact]
    public void Three_locations_resume_at_the_saved_second_and_only_the_last_win_completes_the_level()
    {
        // The saved index is zero-based, so 1 resumes at the second of three locations, which is
        // neither first nor last.
        SetSave(s => s.locationIndex = 1);
        var (_, controller) = Start("ThreeLocations");

        Assert.Equal(3, controller.Locations.Count);
        Assert.Same(controller.Locations[1], controller.CurrentLocation);
        Assert.False(controller.IsFirstLocation);
        Assert.False(controller.IsLastLocation);
        Assert.False(Location(controller, 0).GameObject.ActiveSelf);

        controller.LocationComplete();
        controller.UnloadLocationAndLoadNext();
        Assert.Same(controller.Locations[2], controller.CurrentLocation);
        Assert.True(controller.IsLastLocation);
        // The second location was won and left, yet the level stays open because the third is
        // still to play.
        Assert.False(controller.IsLevelOver);

        controller.LocationComplete();
        controller.LevelComplete();
        Assert.Single(_events, e => e.Name == "LevelCompleteEvent");
    }

    /// <summary>
    /// With two locations the valid indexes are 0 and 1, so 5 becomes 1 and -3 becomes 0. The
    /// corrected index is also written back to the save, while a valid 1 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    public void A_saved_location_outside_the_level_is_clamped(int aSaved, int aExpected)
    {
        SetSave(s => s.locationIndex = aSaved);
        var (_, controller) = Start("TwoLocations");

        Assert.Same(controller.Locations[aExpected], controller.CurrentLocation);
        Assert.Equal(aExpected, Save.locationIndex);
    }

    [Fact]
    public void A_lost_ball_then_the_fail_screen_reports_one_failure()
    {
        var (_, controller) = Start("TwoLocations");

        // The first result ends the location, so the win and the second failure that follow must
        // not add another LevelFailEvent.
        controller.LocationFail();
        controller.LocationComplete();
        controller.LocationFail();

        Assert.Single(_events, e => e.Name == "LevelFailEvent");
        Assert.True(Location(controller, 0).IsOver);
    }

    [Fact]
    public void Level_complete_needs_a_won_location_and_counts_once()
    {
        var (_, controller) = Start("TwoLocations");

        // No location has been won yet, so this call must leave the level open and report nothing.
        controller.LevelComplete();
        Assert.False(controller.IsLevelOver);

        controller.LocationComplete();
        controller.LevelComplete();
        // The repeated call must not produce a second LevelCompleteEvent.
        controller.LevelComplete();

        Assert.Single(_events, e => e.Name == "LevelCompleteEvent");
        Assert.DoesNotContain(_events, e => e.Name == "LevelFailEvent");
    }

    [Fact]
    public void The_level_number_is_the_one_of_the_level_start()
    {
        SetSave(s => s.displayLevelIndex = 4);
        var (_, controller) = Start("TwoLocations");

        // The win screen advances the saved level before the level reports its completion.
        controller.LocationComplete();
        // Reading the save at completion would give 5 + 1 = 6; the expected 5 shows that the
        // number was fixed at the start, when the index was 4.
        SetSave(s => s.displayLevelIndex = 5);
        controller.LevelComplete();

        Assert.Equal([("LevelStartEvent", 5), ("LevelCompleteEvent", 5)], _events);
    }

    [Fact]
    public void A_reload_starts_the_level_again_and_reports_a_new_start()
    {
        var (manager, controller) = Start("TwoLocations");
        controller.LocationFail();

        controller.ReloadScene();
        // The reload runs over several frames, so the second start event marks the new level being
        // up; the failure event is also in the list, hence the filter by name.
        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => _events.Count(e => e.Name == "LevelStartEvent") == 2, 5));
        Step(0.5);

        Assert.False(controller.IsLocationOver);
        Assert.Equal(["TwoLocations", "TwoLocations"], manager.ScenesHistory);
        // The first scene and one copy of the level remain, so the old copy was unloaded, although
        // the history lists both loads.
        Assert.Equal(2, SceneManager.LoadedScenes.Count);
    }

    [Fact]
    public void The_second_kind_slides_its_camera_in_and_offers_its_tutorial()
    {
        var (_, controller) = Start("TwoLocations");
        // The camera and the hand are fetched before time advances, so the checks after 0.6
        // seconds see what the slide and the tutorial did to those same objects.
        var camera = Camera.Main!.Transform;
        var hand = controller.LocationManager!.Get<TutorialController_CV>()!.TutotialItem[0].tutorial!;
        var (gameplay, character, tutorial) = Location(controller, 0).Controllers;

        Assert.NotNull(gameplay);
        Assert.NotNull(character);
        Assert.NotNull(tutorial);
        Step(0.6);

        // The slide must have brought the camera to X = 0, compared to three decimals.
        Assert.Equal(0f, camera.Position.X, 3);
        Assert.True(hand.ActiveSelf);
    }

    [Fact]
    public void A_locked_tutorial_switches_itself_off()
    {
        var (_, controller) = Start("TwoLocations");
        controller.LocationComplete();
        controller.UnloadLocationAndLoadNext();

        // The tutorial is looked up after the move, so this is the one belonging to the second
        // location.
        var tutorial = controller.LocationManager!.Get<TutorialController_CV>()!;

        Assert.True(tutorial.Lock);
        Assert.False(tutorial.GameObject.ActiveSelf);
        // Only the tutorial's own object is off; the location manager's object has to stay active.
        Assert.True(controller.LocationManager.GameObject.ActiveSelf);
    }
}

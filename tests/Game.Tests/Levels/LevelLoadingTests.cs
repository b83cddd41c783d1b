/*
 * Exercises loading through LevelManager and LevelLoader: progress events, callbacks, scene
 * history, failed loads and memory over many reloads. BuildShell provides the persistent first
 * scene, and LoadAndWait runs frames until the loaded callback arrives, with an option to unload
 * the current level first. Handlers are attached before the load they observe, because the events
 * fire while those frames run.
 */
using Engine;
using Engine.Hosting;
using Game.Scripts;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Levels;

public sealed class LevelLoadingTests : LevelsTest
{
    private readonly ITestOutputHelper _output;

    public LevelLoadingTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_load_reports_its_progress_and_finishes_a_quarter_second_of_real_time_after_the_scene_is_up()
    {
        var (manager, _) = BuildShell();
        var loader = manager.GetComponent<LevelLoader>()!;
        var events = new List<string>();
        double sceneUpAt = 0;
        // The moment the scene is added is the zero point for the delay printed by the finish
        // event, which is measured in real time.
        SceneManager.SceneAdded += s => sceneUpAt = Time.RealTime;
        loader.EventBeginLoading += (n, p) => events.Add($"begin {n} {p}");
        loader.EventProcessLoading += (n, p) => events.Add($"process {p:0.0}");
        loader.EventFinishLoading += (n, p) => events.Add($"finish {n} {p} at +{Time.RealTime - sceneUpAt:0.00}");

        LoadAndWait(manager, "TwoLocations");

        Assert.Equal("begin TwoLocations 0", events[0]);
        Assert.Equal(["process 0.1", "process 0.9", "process 1.0"], events.Skip(1).Take(3));
        // The pattern accepts 0.25 to 0.29 seconds, which leaves room for the finish landing on
        // the first frame after the quarter second.
        Assert.Matches(@"^finish TwoLocations 1 at \+0\.2[5-9]$", events[^1]);
        // One begin, three progress steps and one finish: nothing is reported twice.
        Assert.Equal(4 + 1, events.Count);
        Assert.True(manager.IsLevelLoaded);
        Assert.Equal("TwoLocations", loader.CurrentScene);
    }

    [Fact]
    public void Unload_then_load_never_holds_two_levels_and_calls_back_once_each()
    {
        var (manager, _) = BuildShell();
        LoadAndWait(manager, "TwoLocations");
        var levelsAtOnce = new List<int>();
        // The first scene is always loaded too, so one is subtracted to count levels. The handler
        // is added after "TwoLocations" is up and records only the second load; a 2 would mean
        // that the old level was still there.
        SceneManager.SceneAdded += _ => levelsAtOnce.Add(SceneManager.LoadedScenes.Count - 1);
        var unloaded = 0;
        var finished = 0;
        manager.EventFinishLoading += () => finished++;
        manager.OnUnloaded(() => unloaded++);

        LoadAndWait(manager, "ThreeLocations", aUnloadCurrent: true);
        // The extra second gives a duplicate callback time to show up before the counts are
        // checked.
        Step(1);

        Assert.Equal([1], levelsAtOnce);
        Assert.Equal(1, unloaded);
        Assert.Equal(1, finished);
        Assert.Null(SceneManager.GetSceneByName("TwoLocations"));
        Assert.Equal(["TwoLocations", "ThreeLocations"], manager.ScenesHistory);
    }

    [Fact]
    public void The_history_keeps_the_ten_newest_names_oldest_first()
    {
        var names = Enumerable.Range(1, 12).Select(i => "H_" + i).ToArray();
        BuildWith(names);
        var (manager, _) = BuildShell();

        LoadAndWait(manager, names[0]);
        foreach (var name in names.Skip(1))
        {
            LoadAndWait(manager, name, aUnloadCurrent: true);
        }

        // Twelve loads overflow the ten places, so "H_1" and "H_2" drop out and "H_3" to "H_12"
        // remain.
        Assert.Equal(names.Skip(2), manager.ScenesHistory);
        Assert.Equal("H_12", manager.LastScene);
    }

    [Fact]
    public void A_level_that_fails_to_load_is_logged_with_the_loader_message_and_never_reported_loaded()
    {
        var (manager, _) = BuildShell();
        var loaded = false;

        manager.LoadLevel("Broken").OnLoaded(() => loaded = true);
        // LoadAndWait would fail here because the callback must not come, so the test runs a fixed
        // two seconds instead.
        Step(2);

        Assert.False(loaded);
        Assert.False(manager.IsLevelLoaded);
        // The manager's message wraps the loader's, which names the file, the object and the
        // component, so a level's author can find the mistake from the log alone.
        Assert.Contains(Logged, l => l.Contains("Level `Broken` was not loaded: Level 'Broken' did not load: content/levels/Broken.json: Level: LevelLocation: unknown component 'LevelLocation' (close names: LevelLocations, Level)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_thousand_reloads_leave_no_growing_object_count_or_heap()
    {
        var (manager, controller) = BuildShell();
        LoadAndWait(manager, "TwoLocations");
        var objects = ObjectsAlive();
        long heapAt100 = 0;
        for (var i = 1; i <= 1000; i++)
        {
            LoadAndWait(manager, "TwoLocations", aUnloadCurrent: true);
            // The captured log lines belong to the test and would otherwise grow with each reload
            // and distort the heap figure.
            Logged.Clear();
            // The heap baseline is taken after 100 reloads, so that caches and other one-time
            // allocations are not counted as growth.
            if (i == 100)
            {
                heapAt100 = Heap();
            }
        }

        var heapAt1000 = Heap();
        _output.WriteLine($"objects alive after the first load {objects}, after 1000 reloads {ObjectsAlive()}; heap after 100 reloads {heapAt100 / 1024} KiB, after 1000 {heapAt1000 / 1024} KiB");
        Assert.Equal(objects, ObjectsAlive());
        Assert.Equal(2, SceneManager.LoadedScenes.Count);
        Assert.Equal(2, controller.Locations.Count);
        // The heap may shrink by any amount but grow by at most 256 KiB over 900 reloads, about
        // 291 bytes each, so even a small object kept per reload would show.
        Assert.InRange(heapAt1000 - heapAt100, long.MinValue, 256 * 1024);
    }

    /// <summary>
    /// The first collection queues unreachable objects that have finalizers, the wait lets those
    /// run, and the second collection frees what they held.
    /// </summary>
    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}

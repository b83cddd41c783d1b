/*
 * Drives scene loads and unloads frame by frame through SceneLoader and checks what each operation
 * reports on the way. The level files come from the fixture folder or, once WriteContent is
 * called, from a temporary folder that replaces it. Operations advance only when a frame runs, so
 * the tests step with Frame or RunUntil and then compare the operation with SceneManager and the
 * static Probe.Calls log.
 */
using Engine.Content.Scenes;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Scenes;

public sealed class SceneOperationTests : SceneTest
{
    [Fact]
    public void A_load_advances_over_frames_and_waits_at_90_percent_until_allowed()
    {
        var op = SceneLoader.LoadSceneAsync("Sample");
        op.AllowSceneActivation = false;
        var reported = new List<float>();
        op.ProgressChanged += o => reported.Add(o.Progress);
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            Frame();
            seen.Add(op.Progress);
        }

        Assert.Equal(0.1f, seen[0]);
        Assert.Equal(0.9f, seen[^1]);
        Assert.False(op.IsDone);
        // No Awake has run yet: while activation is held back, the level's components stay silent
        // and the scene cannot be found by name.
        Assert.Empty(Probe.Calls);
        Assert.Null(SceneManager.GetSceneByName("Sample"));

        var completed = 0;
        op.Completed += _ => completed++;
        op.AllowSceneActivation = true;
        Frame();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        // ProgressChanged fires on a change of value only, so the frames spent waiting at 0.9 add
        // no entries.
        Assert.Equal([0.1f, 0.9f, 1f], reported);
        Assert.Equal(1, completed);
        Assert.Same(op.Scene, SceneManager.GetSceneByName("Sample"));
        Assert.Contains("Start Root", Probe.Calls);
    }

    [Fact]
    public void A_big_level_builds_over_several_frames_with_rising_progress()
    {
        var children = string.Join(",", Enumerable.Range(0, 120).Select(i => $"{{\"name\":\"C{i}\",\"components\":[{{\"type\":\"Marker\"}}]}}"));
        // In a raw string with two dollar signs, only double braces interpolate; the single braces
        // are JSON.
        WriteContent("levels/Big.json", $$"""{ "objects": [ { "name": "Root", "children": [{{children}}] } ] }""");
        SceneLoader.Priority = LoadingPriority.Low;

        var op = SceneLoader.LoadSceneAsync("Big");
        var seen = new List<float>();
        while (!op.IsDone && seen.Count < 20)
        {
            Frame();
            seen.Add(op.Progress);
        }

        Assert.True(op.IsDone);
        // Building covers the span from 0.1 to 0.9. The values fit 50 objects a frame: 0.1 + 0.8 *
        // 50 / 121 = 0.431, then 100 objects give 0.761, and the last 21 reach 0.9.
        Assert.Equal([0.1, 0.431, 0.761, 0.9, 1.0], seen.Select(p => Math.Round(p, 3)));
        Assert.Equal(121, op.Scene!.CountObjects());
    }

    [Fact]
    public void A_broken_file_ends_the_operation_with_the_error()
    {
        WriteContent("levels/Broken.json", """{ "objects": [ { "name": "A", "components": [{ "type": "Nope" }] } ] }""");

        var op = SceneLoader.LoadSceneAsync("Broken");
        HeadlessDriver.RunUntil(() => op.IsDone, 1);

        var error = Assert.IsType<SceneFileException>(op.Error);
        Assert.Contains("unknown component 'Nope'", error.Message);
        Assert.Null(op.Scene);
        // A failed operation must leave the queue too, or later ones would wait behind it.
        Assert.Equal(0, SceneLoader.PendingOperations);
    }

    [Fact]
    public void Loads_and_unloads_run_in_the_order_asked()
    {
        var first = SceneLoader.LoadSceneAsync("Sample");
        HeadlessDriver.RunUntil(() => first.IsDone, 1);
        var unload = SceneLoader.UnloadSceneAsync(first.Scene!);
        var second = SceneLoader.LoadSceneAsync("Spawning");

        // One frame completes the unload but not the load queued after it.
        Frame();
        Assert.True(unload.IsDone);
        Assert.False(first.Scene!.IsLoaded);
        Assert.False(second.IsDone);

        HeadlessDriver.RunUntil(() => second.IsDone, 1);
        Assert.Equal(["First", "Spawning"], SceneManager.LoadedScenes.Select(s => s.Name));
    }
}

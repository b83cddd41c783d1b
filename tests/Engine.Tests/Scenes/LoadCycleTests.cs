/*
 * Loads and unloads two levels a thousand times to find objects or memory that stay behind. The
 * object count must return to its starting value, and the heap may grow only slightly between
 * cycle 100 and cycle 1000.
 */
using Engine.Content.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace Engine.Tests.Scenes;

public sealed class LoadCycleTests : SceneTest
{
    private readonly ITestOutputHelper _output;

    public LoadCycleTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_thousand_loads_and_unloads_leave_no_objects_and_no_growing_heap()
    {
        Make("Shell");
        var baselineObjects = CountAll();
        long heapAfter100 = 0;
        for (var i = 1; i <= 1000; i++)
        {
            var sample = SceneLoader.LoadScene("Sample");
            var spawning = SceneLoader.LoadScene("Spawning");
            Frame();
            SceneLoader.UnloadScene(sample);
            SceneLoader.UnloadScene(spawning);
            Frame();
            // The list is static and would otherwise grow with each cycle and spoil the heap
            // figures.
            Probe.Calls.Clear();
            if (i == 100)
            {
                // Measured after 100 cycles, so one-time costs such as caches and compiled code
                // are not counted as growth.
                heapAfter100 = Heap();
            }
        }

        var heapAfter1000 = Heap();
        _output.WriteLine($"objects alive: {baselineObjects} before, {CountAll()} after; heap after 100 cycles {heapAfter100 / 1024} KiB, after 1000 {heapAfter1000 / 1024} KiB");
        Assert.Equal(baselineObjects, CountAll());
        Assert.Single(SceneManager.LoadedScenes);
        // A shrinking heap passes too. The 256 KiB spread over 900 cycles allow about 290 bytes
        // each.
        Assert.InRange(heapAfter1000 - heapAfter100, long.MinValue, 256 * 1024);

        // Members set many times go through compiled setters; the values are the same.
        var probe = SceneLoader.LoadScene("Sample").Roots[0].GetComponent<Probe>()!;
        Assert.Equal((42, 3.5f, 7, ShapeId.Sphere), (probe.Hidden, probe.Weight, probe.Count, probe.Shape));
    }

    private static int CountAll() => SceneManager.LoadedScenes.Sum(s => s.CountObjects());

    private static long Heap()
    {
        // Objects with finalizers are freed only by a collection after their finalizers have run,
        // hence the second one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}

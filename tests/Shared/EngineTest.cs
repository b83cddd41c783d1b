using Engine;
using Engine.Content;
using Engine.Hosting;
using Engine.IO;

[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

namespace Pindle.Tests;

/// <summary>
/// Base of every test that touches the engine: the engine is process-wide, so each test starts
/// from a fresh first scene and clean clocks, and the tests of one assembly never run in parallel.
/// Each test gets a data folder of its own (a test may override it again), never the player's.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("pindle-test-data-");

    protected EngineTest()
    {
        // A test whose constructor failed never ran its Dispose; nothing it overrode may reach the next test.
        ContentFiles.ClearOverride();
        EngineLoop.ResetAll();
        DataFolder.Override(_dataFolder.FullName);
    }

    /// <summary>Runs the frame loop headless for <paramref name="seconds"/> of simulated time.</summary>
    protected static void Step(double seconds) => HeadlessDriver.Run(seconds);

    /// <summary>Runs one frame.</summary>
    protected static void Frame() => HeadlessDriver.Frame();

    /// <summary>Creates an object in the active scene.</summary>
    protected static GameObject Make(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent.Transform, false);
        }

        return go;
    }

    public virtual void Dispose()
    {
        EngineLoop.ResetAll();
        try
        {
            _dataFolder.Delete(true);
        }
        catch (IOException)
        {
            // A file still open by a store that outlived the test; the temporary folder is left behind.
        }

        GC.SuppressFinalize(this);
    }
}

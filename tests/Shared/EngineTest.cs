using Engine;
using Engine.Content;
using Engine.Hosting;

[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

namespace Pindle.Tests;

/// <summary>
/// Base of every test that touches the engine: the engine is process-wide, so each test starts
/// from a fresh first scene and clean clocks, and the tests of one assembly never run in parallel.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        // A test whose constructor failed never ran its Dispose; nothing it overrode may reach the next test.
        ContentFiles.ClearOverride();
        EngineLoop.ResetAll();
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
        GC.SuppressFinalize(this);
    }
}

/*
 * Builds the scene described by PileScene out of engine objects and advances it one fixed step at
 * a time. The constructor clears the engine's global loop state, so building a second pile wipes
 * the first. Bodies are added in the order RawPile uses, so an index means the same body in both
 * and their positions can be compared.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Pindle.Bench.Physics;

/// <summary>The pile scene built from engine objects and stepped through the engine's fixed step.</summary>
internal sealed class LayerPile : IDisposable
{
    private readonly Transform _slider;
    private readonly List<Transform> _dynamic = new();
    private long _solverStart;
    private long _solverBytes;

    public LayerPile()
    {
        EngineLoop.ResetAll();
        Transform? slider = null;
        foreach (var piece in PileScene.Pieces)
        {
            var o = new GameObject("Piece");
            o.Transform.SetPositionAndRotation(piece.Position, piece.Rotation);
            if (piece.Kinematic)
            {
                o.AddComponent<Rigidbody>().IsKinematic = true;
                slider ??= o.Transform;
            }

            // Pieces that are not kinematic get a collider and no Rigidbody.
            o.AddComponent<BoxCollider>().Size = piece.Size;
        }

        for (var i = 0; i < PileScene.SphereCount; i++)
        {
            var o = new GameObject("Sphere");
            o.Transform.Position = PileScene.SphereStart(i);
            o.AddComponent<Rigidbody>();
            o.AddComponent<SphereCollider>().Radius = PileScene.SphereRadius;
            _dynamic.Add(o.Transform);
        }

        for (var i = 0; i < PileScene.BoxCount; i++)
        {
            var o = new GameObject("Box");
            o.Transform.Position = PileScene.BoxStart(i);
            o.AddComponent<Rigidbody>();
            o.AddComponent<BoxCollider>().Size = new Vector3(PileScene.BoxSize);
            _dynamic.Add(o.Transform);
        }

        // Relies on PileScene.Pieces holding at least one kinematic piece; the first one found
        // slides.
        _slider = slider!;

        // The solver's own allocations are counted apart, to tell them from this layer's.
        var solver = PhysicsWorld.Current!.Solver!;
        // The counter is per thread, so the difference covers what the stepping thread allocates
        // between the two events. The sum runs from construction, so a caller wanting part of a
        // run subtracts an earlier reading.
        solver.PreStep += _ => _solverStart = GC.GetAllocatedBytesForCurrentThread();
        solver.PostStep += _ => _solverBytes += GC.GetAllocatedBytesForCurrentThread() - _solverStart;
    }

    /// <summary>Bytes the solver itself allocated inside its steps so far.</summary>
    public long SolverBytes => _solverBytes;

    public void Step(int s)
    {
        // The target is set before the step so that this step already sees it.
        _slider.Position = PileScene.SliderAt(s);
        EngineLoop.FixedStep();
    }

    /// <summary>The spheres, then the boxes, as created.</summary>
    public int Count => _dynamic.Count;

    public Vector3 PositionOf(int i) => _dynamic[i].Position;

    public void Dispose() => EngineLoop.ResetAll();
}

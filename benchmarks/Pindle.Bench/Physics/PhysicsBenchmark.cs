using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pindle.Bench.Physics;

/// <summary>
/// The physics layer against the raw solver: the same pile scene, 500 steps each, in alternating rounds.
/// Reports the median of each side's mean step time, their ratio, and the bytes allocated per step over
/// the second half of the run, split into the solver's own (its islands settle) and our layer's.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Rounds = 9;

    /// <summary>Steps of the untimed run that measures allocation once the pile has come to rest.</summary>
    private const int SettledSteps = 1500;

    public string Name => "physics";

    public string Description => "physics layer vs raw Jitter2: 100 spheres + 20 boxes on a pile, 500 steps";

    public string Run(TextWriter output)
    {
        // Warm both paths up so that neither pays for the JIT's tiers.
        for (var i = 0; i < 2; i++)
        {
            RunLayer(PileScene.Steps, out _, out _);
            RunRaw(PileScene.Steps, out _);
        }

        var ours = new double[Rounds];
        var raw = new double[Rounds];
        var bytes = new long[Rounds];
        var rawBytes = new long[Rounds];
        long ownBytes = 0;
        for (var r = 0; r < Rounds; r++)
        {
            ours[r] = RunLayer(PileScene.Steps, out bytes[r], out var own);
            ownBytes = Math.Max(ownBytes, own);
            raw[r] = RunRaw(PileScene.Steps, out rawBytes[r]);
        }

        var filtered = new double[3];
        for (var r = 0; r < filtered.Length; r++)
        {
            filtered[r] = RunLayer(PileScene.Steps, out _, out _, withTrigger: true);
        }

        RunLayer(SettledSteps, out var settled, out _);
        RunRaw(SettledSteps, out var rawSettled);

        var oursMedian = Median(ours);
        var rawMedian = Median(raw);
        var bytesPerStep = bytes.Max() / (double)(PileScene.Steps / 2);
        var rawBytesPerStep = rawBytes.Max() / (double)(PileScene.Steps / 2);
        var ratio = oursMedian / rawMedian;
        output.WriteLine($"scene: {PileScene.SphereCount} spheres, {PileScene.BoxCount} boxes, {PileScene.Pieces.Length} static/kinematic pieces, {PileScene.Steps} steps, {Rounds} rounds");
        output.WriteLine($"layer mean step: {oursMedian * 1000:F1} us (rounds: {string.Join(", ", ours.Select(v => (v * 1000).ToString("F0")))})");
        output.WriteLine($"layer mean step with a trigger in the scene (pair filter installed): {Median(filtered) * 1000:F1} us");
        output.WriteLine($"raw   mean step: {rawMedian * 1000:F1} us (rounds: {string.Join(", ", raw.Select(v => (v * 1000).ToString("F0")))})");
        output.WriteLine($"layer allocation per step (steady state, worst round): {bytesPerStep:F1} bytes (rounds: {string.Join(", ", bytes)} bytes over {PileScene.Steps / 2} steps)");
        output.WriteLine($"  of which outside the solver's own step (our layer alone): {ownBytes / (double)(PileScene.Steps / 2):F1} bytes");
        output.WriteLine($"raw   allocation per step (steady state, worst round): {rawBytesPerStep:F1} bytes");
        output.WriteLine($"allocation per step over steps {SettledSteps / 2}-{SettledSteps} (pile at rest): layer {settled / (double)(SettledSteps / 2):F2} bytes, raw {rawSettled / (double)(SettledSteps / 2):F2} bytes");
        return ratio.ToString("F3", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Mean milliseconds per step through the engine; <paramref name="steadyBytes"/> = bytes allocated over the second half of the steps.</summary>
    private static double RunLayer(int steps, out long steadyBytes, out long layerBytes, bool withTrigger = false)
    {
        EngineLoop.ResetAll();
        if (withTrigger)
        {
            var sensor = new GameObject("Sensor");
            sensor.Transform.Position = new Vector3(0, 20, 0);
            var box = sensor.AddComponent<BoxCollider>();
            box.IsTrigger = true;
        }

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

            o.AddComponent<BoxCollider>().Size = piece.Size;
        }

        for (var i = 0; i < PileScene.SphereCount; i++)
        {
            var o = new GameObject("Sphere");
            o.Transform.Position = PileScene.SphereStart(i);
            o.AddComponent<Rigidbody>();
            o.AddComponent<SphereCollider>().Radius = PileScene.SphereRadius;
        }

        for (var i = 0; i < PileScene.BoxCount; i++)
        {
            var o = new GameObject("Box");
            o.Transform.Position = PileScene.BoxStart(i);
            o.AddComponent<Rigidbody>();
            o.AddComponent<BoxCollider>().Size = new Vector3(PileScene.BoxSize);
        }

        // The solver's own allocations are counted apart, to tell them from this layer's.
        var solver = PhysicsWorld.Current!.Solver!;
        long solverStart = 0;
        long solverBytes = 0;
        var counting = false;
        solver.PreStep += _ => solverStart = GC.GetAllocatedBytesForCurrentThread();
        solver.PostStep += _ =>
        {
            if (counting)
            {
                solverBytes += GC.GetAllocatedBytesForCurrentThread() - solverStart;
            }
        };

        GC.Collect();
        var sw = new Stopwatch();
        long before = 0;
        for (var s = 0; s < steps; s++)
        {
            if (s == steps / 2)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                counting = true;
            }

            sw.Start();
            slider!.Position = PileScene.SliderAt(s);
            EngineLoop.FixedStep();
            sw.Stop();
        }

        steadyBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        layerBytes = steadyBytes - solverBytes;
        EngineLoop.ResetAll();
        return sw.Elapsed.TotalMilliseconds / steps;
    }

    /// <summary>Mean milliseconds per step of the same scene built directly on the solver.</summary>
    private static double RunRaw(int steps, out long steadyBytes)
    {
        using var world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new JVector(0, -9.81f, 0),
        };
        var dt = Time.FixedDeltaTime;
        var angularDamping = 1f - (1f / (1f + (0.05f * dt)));
        RigidBody? slider = null;
        foreach (var piece in PileScene.Pieces)
        {
            var b = world.CreateRigidBody();
            b.AddShape(new BoxShape(J(piece.Size)), MassInertiaUpdateMode.Preserve);
            b.Position = J(piece.Position);
            b.Orientation = new JQuaternion(piece.Rotation.X, piece.Rotation.Y, piece.Rotation.Z, piece.Rotation.W);
            b.Friction = 0.6f;
            b.Restitution = 0;
            if (piece.Kinematic)
            {
                b.MotionType = MotionType.Kinematic;
                b.SetMassInertia(1);
                slider ??= b;
            }
            else
            {
                b.MotionType = MotionType.Static;
            }
        }

        for (var i = 0; i < PileScene.SphereCount; i++)
        {
            Dynamic(world, new SphereShape(PileScene.SphereRadius), PileScene.SphereStart(i), angularDamping);
        }

        for (var i = 0; i < PileScene.BoxCount; i++)
        {
            Dynamic(world, new BoxShape(PileScene.BoxSize), PileScene.BoxStart(i), angularDamping);
        }

        GC.Collect();
        var sw = new Stopwatch();
        long before = 0;
        for (var s = 0; s < steps; s++)
        {
            if (s == steps / 2)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
            }

            sw.Start();
            var target = J(PileScene.SliderAt(s));
            slider!.Velocity = (target - slider.Position) * (1f / dt);
            world.Step(dt, false);
            sw.Stop();
        }

        steadyBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return sw.Elapsed.TotalMilliseconds / steps;
    }

    private static void Dynamic(World world, RigidBodyShape shape, Vector3 at, float angularDamping)
    {
        var b = world.CreateRigidBody();
        b.AddShape(shape, MassInertiaUpdateMode.Preserve);
        b.Position = J(at);
        b.Damping = (0, angularDamping);
        b.DeactivationThreshold = (Rigidbody.SleepSpeed, Rigidbody.SleepSpeed);
        b.DeactivationTime = TimeSpan.FromSeconds(Rigidbody.SleepDelay);
        b.Friction = 0.6f;
        b.Restitution = 0;
        b.SetMassInertia(1);
    }

    private static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}

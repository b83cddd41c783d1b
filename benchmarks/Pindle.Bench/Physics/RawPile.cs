/*
 * Builds the PileScene bodies directly in a Jitter2 world, as the yardstick for LayerPile. Pieces
 * come first, then spheres, then boxes, which keeps PositionOf indexes in line with LayerPile.
 * Friction, damping, sleep limits and mass are set by hand here, so a change to the engine layer's
 * values must be repeated or the end states drift apart.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pindle.Bench.Physics;

/// <summary>
/// The same pile scene built directly on the solver, with the settings the engine layer uses; with
/// <c>filtered</c>, also with the engine layer's contact shortcut in the broad-phase filter.
/// </summary>
internal sealed class RawPile : IDisposable
{
    private readonly World _world;
    private readonly RigidBody _slider;
    private readonly List<RigidBody> _dynamic = new();
    private readonly float _dt = Time.FixedDeltaTime;

    public RawPile(bool filtered)
    {
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new JVector(0, -9.81f, 0),
        };
        if (filtered)
        {
            // The filter returns false for a pair whose contact RoundContacts has registered,
            // which keeps the solver from handling that pair again.
            _world.BroadPhaseFilter = new ShortcutFilter(_world);
        }

        // Turns a damping rate of 0.05 per second into the fraction lost per step: with a step of
        // 0.02 s, 1 - 1/1.001 is about 0.001.
        var angularDamping = 1f - (1f / (1f + (0.05f * _dt)));
        RigidBody? slider = null;
        foreach (var piece in PileScene.Pieces)
        {
            var b = _world.CreateRigidBody();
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
            Dynamic(new SphereShape(PileScene.SphereRadius), PileScene.SphereStart(i), angularDamping);
        }

        for (var i = 0; i < PileScene.BoxCount; i++)
        {
            Dynamic(new BoxShape(PileScene.BoxSize), PileScene.BoxStart(i), angularDamping);
        }

        _slider = slider!;
    }

    public void Step(int s)
    {
        // The block is carried to its next place by a velocity, as the engine layer carries kinematic bodies.
        var p = _slider.Position;
        // Distance over step time gives the speed that lands the block on its target after one
        // step. At step 0 it already stands there, so the speed is zero; at step 1 it must move
        // about 0.04, giving about 2 per second.
        var v = (PileScene.SliderAt(s) - new Vector3(p.X, p.Y, p.Z)) / _dt;
        _slider.Velocity = J(v);
        // False keeps the step on the calling thread, where the benchmark's per-thread allocation
        // count can see it.
        _world.Step(_dt, false);
    }

    /// <summary>The spheres, then the boxes, as created.</summary>
    public int Count => _dynamic.Count;

    public Vector3 PositionOf(int i)
    {
        var p = _dynamic[i].Position;
        return new Vector3(p.X, p.Y, p.Z);
    }

    public void Dispose() => _world.Dispose();

    private void Dynamic(RigidBodyShape shape, Vector3 at, float angularDamping)
    {
        var b = _world.CreateRigidBody();
        b.AddShape(shape, MassInertiaUpdateMode.Preserve);
        b.Position = J(at);
        b.Damping = (0, angularDamping);
        b.DeactivationThreshold = (Rigidbody.SleepSpeed, Rigidbody.SleepSpeed);
        b.DeactivationTime = TimeSpan.FromSeconds(Rigidbody.SleepDelay);
        b.Friction = 0.6f;
        b.Restitution = 0;
        // Comes after AddShape because the inertia for mass 1 is worked out from the attached
        // shape, which Preserve left out of account.
        b.SetMassInertia(1);
        _dynamic.Add(b);
    }

    private static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);
}

using System.Numerics;
using Engine;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pindle.Bench.Physics;

/// <summary>The same pile scene built directly on the solver, with the settings the engine layer uses.</summary>
internal sealed class RawPile : IDisposable
{
    private readonly World _world;
    private readonly RigidBody _slider;
    private readonly float _dt = Time.FixedDeltaTime;

    public RawPile()
    {
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new JVector(0, -9.81f, 0),
        };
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
        var target = J(PileScene.SliderAt(s));
        _slider.Velocity = (target - _slider.Position) * (1f / _dt);
        _world.Step(_dt, false);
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
        b.SetMassInertia(1);
    }

    private static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);
}

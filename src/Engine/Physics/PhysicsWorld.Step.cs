using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>One physics step: joints, code moves into the solver, solve, poses back, then the reports.</summary>
    public void Step(float dt)
    {
        if (_world is not { } w)
        {
            return;
        }

        if (_jointsDirty)
        {
            BuildJoints();
        }

        BeginMassBatch();
        try
        {
            PullFromTransforms(dt);
        }
        finally
        {
            EndMassBatch();
        }

        var g = PhysicsSettings.Gravity.ToJ();
        if (w.Gravity != g)
        {
            w.Gravity = g;
        }

        w.Step(dt, false);
        PushToTransforms();
        DetectTriggers();
        ScanContacts();
        Deliver();
    }

    /// <summary>Objects moved by code since the last step carry their bodies and static colliders along.</summary>
    private void PullFromTransforms(float dt)
    {
        var bodies = _bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb._body!;
            var t = rb.Transform;
            var version = t.Version;
            rb._velocityBeforeStep = body.Velocity.ToN();
            if (version != rb._syncedVersion)
            {
                rb._syncedVersion = version;
                var pos = t.Position;
                var rot = t.Rotation;
                if (rb.IsKinematic)
                {
                    // Kinematic bodies travel to the new placement during the step, so that what they push
                    // sees their speed; placing them directly would also discard their contacts.
                    body.Velocity = ((pos - body.Position.ToN()) / dt).ToJ();
                    rb._velocityBeforeStep = body.Velocity.ToN();
                    body.AngularVelocity = AngularVelocityBetween(body.Orientation.ToN(), rot, dt).ToJ();
                    rb._kinematicMoving = true;
                    if (!body.IsActive)
                    {
                        body.SetActivationState(true);
                    }
                }
                else
                {
                    body.Position = pos.ToJ();
                    body.Orientation = rot.ToJ();
                }

                SyncChildShapes(rb, true);
            }
            else
            {
                if (rb._kinematicMoving)
                {
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                    rb._kinematicMoving = false;
                }

                SyncChildShapes(rb, false);
            }
        }

        var statics = _statics;
        for (var i = 0; i < statics.Count; i++)
        {
            var c = statics[i];
            var t = c.Transform;
            if (t.Version == c._syncedVersion)
            {
                continue;
            }

            c._syncedVersion = t.Version;
            if (ShapeMoved(c, t))
            {
                // The rebuilt collider goes to the end of the list; the next one takes its place.
                Rebuild(c);
                i--;
                continue;
            }

            var host = c._host!;
            host.Position = t.Position.ToJ();
            host.Orientation = t.Rotation.ToJ();
        }
    }

    /// <summary>Rebuilds the shapes of colliders that moved or were rescaled inside their body.</summary>
    private void SyncChildShapes(Rigidbody rb, bool bodyMoved)
    {
        var colliders = rb._colliders;
        var bt = rb.Transform;
        for (var k = 0; k < colliders.Count; k++)
        {
            var c = colliders[k];
            var ct = c.Transform;
            var v = ct.Version;
            if (v == c._syncedVersion || (!bodyMoved && ct == bt))
            {
                continue;
            }

            c._syncedVersion = v;
            if (ShapeMoved(c, bt))
            {
                // Rebuilding reorders the body's collider list: start the walk again.
                Rebuild(c);
                c._syncedVersion = ct.Version;
                k = -1;
            }
        }
    }

    /// <summary>Dynamic bodies that moved place their objects.</summary>
    private void PushToTransforms()
    {
        var bodies = _bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb._body!;
            rb._activation = Rigidbody.ActivationRequest.None;
            if (body.MotionType != MotionType.Dynamic || !body.IsActive)
            {
                continue;
            }

            var t = rb.Transform;
            t.SetPositionAndRotation(body.Position.ToN(), body.Orientation.ToN());
            rb._syncedVersion = t.Version;
            var colliders = rb._colliders;
            for (var k = 0; k < colliders.Count; k++)
            {
                var ct = colliders[k].Transform;
                if (ct != t)
                {
                    // Bring the chain up to date, so that a later move of an object in between reaches the
                    // collider's version instead of stopping at a transform that is still marked changed.
                    _ = ct.LocalToWorldMatrix;
                }

                colliders[k]._syncedVersion = ct.Version;
            }
        }
    }

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (d.W < 0)
        {
            d = -d;
        }

        var s = MathF.Sqrt(MathF.Max(0, 1 - (d.W * d.W)));
        if (s < 1e-6f)
        {
            return Vector3.Zero;
        }

        var angle = 2 * MathF.Acos(Math.Clamp(d.W, -1f, 1f));
        var axis = new Vector3(d.X, d.Y, d.Z) / s;
        return axis * (angle / dt);
    }
}

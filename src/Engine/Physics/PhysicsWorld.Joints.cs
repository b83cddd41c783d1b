/*
 * Keeps solver hinges matched to the registered HingeJoint components. AddJoint, JointChanged and
 * DetachJointsOf set _jointsDirty, and BuildJoints then creates a hinge for each registered joint
 * that lacks one and whose bodies are in the world. _builtOwn and _builtOther record the bodies a
 * hinge was made with, so taking it down does not depend on the component's current settings.
 */
using System.Numerics;
using Engine.Diagnostics;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Engine.Physics;

internal sealed partial class PhysicsWorld
{
    public void AddJoint(HingeJoint j)
    {
        if (j._registered)
        {
            return;
        }

        j._registered = true;
        _joints.Add(j);
        _jointsDirty = true;
    }

    public void RemoveJoint(HingeJoint j)
    {
        if (!j._registered)
        {
            return;
        }

        Unbuild(j);
        j._registered = false;
        _joints.Remove(j);
    }

    /// <summary>A setting changed: the joint is rebuilt at the start of the next step.</summary>
    public void JointChanged(HingeJoint j)
    {
        if (!j._registered)
        {
            return;
        }

        Unbuild(j);
        _jointsDirty = true;
    }

    private void DetachJointsOf(Rigidbody rb)
    {
        foreach (var j in _joints)
        {
            if (j._builtOwn == rb || j._builtOther == rb)
            {
                // Unbuild leaves the joint in _joints, so the enumeration stays valid and
                // BuildJoints can create the hinge again.
                Unbuild(j);
                _jointsDirty = true;
            }
        }
    }

    private void Unbuild(HingeJoint j)
    {
        if (j._joint is { } joint)
        {
            // The solver drops a body's constraints with the body; remove only what is still there.
            if (j._builtOwn is { _registered: true } && j._builtOther is not { _registered: false })
            {
                // A null _builtOther means the hinge is pinned to the world and passes the test
                // above.
                joint.Remove();
            }

            j._joint = null;
        }

        j._builtOwn = null;
        j._builtOther = null;
    }

    private void BuildJoints()
    {
        // A joint skipped below for want of a body waits until something sets this flag again.
        _jointsDirty = false;
        foreach (var j in _joints)
        {
            if (j._joint is not null)
            {
                continue;
            }

            // Without a body of its own the hinge pins the connected body to the world at the anchor.
            var own = j.GetComponent<Rigidbody>();
            var other = j.ConnectedBody;
            if (own is not null && !own._registered)
            {
                continue;
            }

            if (other is not null && (other == own || other._body is null || !other._registered))
            {
                if (other == own)
                {
                    Log.Warning($"{j}: a hinge cannot connect a body to itself.");
                }

                continue;
            }

            // With no body of its own, the joint puts the connected body first and the solver's
            // NullBody second. With neither body there is nothing to build.
            var first = own ?? other;
            if (first?._body is not { } b1)
            {
                continue;
            }

            var b2 = own is null ? _world!.NullBody : other?._body ?? _world!.NullBody;
            var t = j.Transform;
            var center = t.TransformPoint(j.Anchor);
            var axis = t.TransformDirection(j.Axis);
            // An axis shorter than 1e-6 has no usable direction, and normalizing zero would give
            // NaN, so world X stands in.
            if (axis.LengthSquared() < 1e-12f)
            {
                axis = Vector3.UnitX;
            }

            axis = Vector3.Normalize(axis);
            j._joint = new JHinge(_world!, b1, b2, center.ToJ(), axis.ToJ(), Jitter2.Dynamics.Constraints.JointDrive.None);
            // This stores the first solver body, which is the connected one when the joint has
            // none of its own; _builtOther is then null.
            j._builtOwn = first;
            j._builtOther = own is null ? null : other;
            // Wakes the body so that it responds to the new hinge even if it was asleep.
            b1.SetActivationState(true);
        }
    }
}

using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// The contact shortcut of the physics layer's broad-phase filter: overlapping pairs of a sphere with a
/// sphere or a box get their contact in closed form and skip the solver's general test, which iterates
/// towards the deepest point and then samples extra points for flat faces that a sphere never has.
/// </summary>
internal static class RoundContacts
{
    /// <summary>
    /// Registers the contact of an overlapping round pair with <paramref name="world"/> and returns true
    /// (the pair then needs no general test); pairs apart, asleep or of other shapes return false and go to
    /// the solver, which also keeps its own predicted contacts for fast approaches.
    /// </summary>
    public static bool TryRegister(World world, RigidBodyShape a, RigidBodyShape b)
    {
        if (a is not SphereShape && b is not SphereShape)
        {
            return false;
        }

        if (b.ShapeId < a.ShapeId)
        {
            (a, b) = (b, a);
        }

        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba == bb || (!ba.IsActive && !bb.IsActive))
        {
            return false;
        }

        Vector3 pointA;
        Vector3 pointB;
        Vector3 normal;
        if (a is SphereShape sa && b is SphereShape sb)
        {
            if (!SphereSphere(ba.Position.ToN(), sa.Radius, bb.Position.ToN(), sb.Radius, out pointA, out pointB, out normal))
            {
                return false;
            }
        }
        else if (a is SphereShape s1 && b is BoxShape x1)
        {
            if (!SphereBox(ba.Position.ToN(), s1.Radius, bb, x1, out pointA, out pointB, out normal))
            {
                return false;
            }
        }
        else if (a is BoxShape x2 && b is SphereShape s2)
        {
            if (!SphereBox(bb.Position.ToN(), s2.Radius, ba, x2, out pointB, out pointA, out normal))
            {
                return false;
            }

            normal = -normal;
        }
        else
        {
            return false;
        }

        world.RegisterContact(a.ShapeId, b.ShapeId, ba, bb, pointA.ToJ(), pointB.ToJ(), normal.ToJ());
        return true;
    }

    /// <summary>The deepest points of two overlapping spheres and the normal from the first to the second.</summary>
    private static bool SphereSphere(Vector3 ca, float ra, Vector3 cb, float rb, out Vector3 pa, out Vector3 pb, out Vector3 n)
    {
        var d = cb - ca;
        var dist = d.Length();
        if (dist >= ra + rb)
        {
            pa = pb = n = default;
            return false;
        }

        n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        pa = ca + (n * ra);
        pb = cb - (n * rb);
        return true;
    }

    /// <summary>
    /// A sphere overlapping a box: the deepest point on the sphere, the nearest point on the box and the
    /// normal from the sphere towards the box.
    /// </summary>
    private static bool SphereBox(Vector3 c, float r, JBody boxBody, BoxShape box, out Vector3 onSphere, out Vector3 onBox, out Vector3 n)
    {
        var p = boxBody.Position.ToN();
        var q = boxBody.Orientation.ToN();
        var h = box.Size.ToN() * 0.5f;
        var local = Vector3.Transform(c - p, Quaternion.Conjugate(q));
        var clamped = Vector3.Clamp(local, -h, h);
        var outward = local - clamped;
        var dist = outward.Length();
        Vector3 surface;
        Vector3 outLocal;
        if (dist > 1e-6f)
        {
            if (dist >= r)
            {
                onSphere = onBox = n = default;
                return false;
            }

            surface = clamped;
            outLocal = outward / dist;
        }
        else
        {
            // The centre is inside: leave through the nearest face.
            var depth = h - Vector3.Abs(local);
            surface = local;
            if (depth.X <= depth.Y && depth.X <= depth.Z)
            {
                var s = local.X < 0 ? -1f : 1f;
                surface.X = s * h.X;
                outLocal = new Vector3(s, 0, 0);
            }
            else if (depth.Y <= depth.Z)
            {
                var s = local.Y < 0 ? -1f : 1f;
                surface.Y = s * h.Y;
                outLocal = new Vector3(0, s, 0);
            }
            else
            {
                var s = local.Z < 0 ? -1f : 1f;
                surface.Z = s * h.Z;
                outLocal = new Vector3(0, 0, s);
            }
        }

        var outWorld = Vector3.Transform(outLocal, q);
        onBox = p + Vector3.Transform(surface, q);
        onSphere = c - (outWorld * r);
        n = -outWorld;
        return true;
    }
}

/*
 * Intersects a ray with each built-in shape by direct formula. Hit picks one private method by
 * mesh kind, and a chamfered cylinder is tested as a plain one. A miss is reported as t =
 * +infinity with a zero normal. Shapes made of several surfaces (cylinder, capsule, cone) start
 * from that state and let a later surface replace the result only when its t is smaller, so the
 * nearest hit remains.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Where a ray first meets one of the built-in meshes, in the mesh's own space (the unit shapes of
/// <see cref="MeshKind"/>). The ray is <c>o + t d</c> with <c>d</c> not necessarily of unit length;
/// only hits with t above zero count.
/// </summary>
internal static class PrimitiveHits
{
    private const float Radius = 0.5f;
    private const float RadiusSq = Radius * Radius;

    /// <summary>The nearest hit's parameter and outward normal (not normalised), or false.</summary>
    public static bool Hit(MeshKind mesh, Vector3 o, Vector3 d, out float t, out Vector3 normal) => mesh switch
    {
        MeshKind.Box => Box(o, d, out t, out normal),
        MeshKind.Sphere => Sphere(o, d, Vector3.Zero, out t, out normal),
        MeshKind.Cylinder or MeshKind.ChamferedCylinder => Cylinder(o, d, 1f, out t, out normal),
        MeshKind.Capsule => Capsule(o, d, out t, out normal),
        MeshKind.Cone => Cone(o, d, out t, out normal),
        MeshKind.Quad => Quad(o, d, out t, out normal),
        _ => Miss(out t, out normal),
    };

    private static bool Miss(out float t, out Vector3 normal)
    {
        t = float.PositiveInfinity;
        normal = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// Cuts the ray with three pairs of parallel planes and keeps the latest entry and the earliest
    /// exit. From o = (0, 0, -2) along d = (0, 0, 1), x and y are skipped and z gives 1.5 to 2.5,
    /// so t = 1.5 with normal (0, 0, -1).
    /// </summary>
    private static bool Box(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var axis = 0;
        var sign = 1f;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            // A ray parallel to this pair of planes can't be divided by di: it misses if it runs
            // outside them, otherwise this axis sets no limit.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > Radius)
                {
                    return Miss(out t, out normal);
                }

                continue;
            }

            var t0 = (-Radius - oi) / di;
            var t1 = (Radius - oi) / di;
            // The face entered looks against the ray: moving towards +x enters through the -x
            // face.
            var entering = -MathF.Sign(di);
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            if (t0 > tNear)
            {
                tNear = t0;
                axis = i;
                sign = entering;
            }

            tFar = MathF.Min(tFar, t1);
        }

        // Entering one pair of planes after leaving another means the ray passes by the box. An
        // entry at or below zero means the ray starts inside or on the box, or the box lies
        // behind; these count as misses too.
        if (tNear > tFar || tNear <= 0)
        {
            return Miss(out t, out normal);
        }

        t = tNear;
        normal = Vector3.Zero;
        normal[axis] = sign;
        return true;
    }

    /// <summary>
    /// Solves a t² + 2b t + c = 0, where b is half the usual middle term, so no factors of 2 or 4
    /// appear. For o = (0, 0, -2), d = (0, 0, 2) and centre zero: a = 4, b = -4, c = 3.75, disc =
    /// 1, t = 0.75, which is z = -0.5.
    /// </summary>
    private static bool Sphere(Vector3 o, Vector3 d, Vector3 centre, out float t, out Vector3 normal)
    {
        var oc = o - centre;
        var a = Vector3.Dot(d, d);
        var b = Vector3.Dot(oc, d);
        var c = Vector3.Dot(oc, oc) - RadiusSq;
        var disc = (b * b) - (a * c);
        if (disc < 0)
        {
            return Miss(out t, out normal);
        }

        // Only the smaller root is used, so a ray starting inside the sphere misses.
        t = (-b - MathF.Sqrt(disc)) / a;
        if (t <= 0)
        {
            return Miss(out t, out normal);
        }

        normal = oc + (t * d);
        return true;
    }

    /// <summary>An upright cylinder of radius 0.5 from y = -halfHeight to +halfHeight, caps closed.</summary>
    private static bool Cylinder(Vector3 o, Vector3 d, float halfHeight, out float t, out Vector3 normal)
    {
        // Sets t to +infinity, which the comparisons in Cap rely on.
        Miss(out t, out normal);
        var a = (d.X * d.X) + (d.Z * d.Z);
        // A vertical ray has no x-z movement and can meet only the caps.
        if (a > 1e-12f)
        {
            var b = (o.X * d.X) + (o.Z * d.Z);
            var c = (o.X * o.X) + (o.Z * o.Z) - RadiusSq;
            var disc = (b * b) - (a * c);
            if (disc >= 0)
            {
                var ts = (-b - MathF.Sqrt(disc)) / a;
                var y = o.Y + (ts * d.Y);
                if (ts > 0 && MathF.Abs(y) <= halfHeight)
                {
                    t = ts;
                    normal = new Vector3(o.X + (ts * d.X), 0, o.Z + (ts * d.Z));
                }
            }
        }

        // The caps come after the side because the side writes t without comparing, while Cap
        // keeps whichever is nearer.
        Cap(o, d, halfHeight, 1f, RadiusSq, ref t, ref normal);
        Cap(o, d, -halfHeight, -1f, RadiusSq, ref t, ref normal);
        return t < float.PositiveInfinity;
    }

    /// <summary>A flat round cap at height y facing up (+1) or down (-1); keeps the nearer hit.</summary>
    private static void Cap(Vector3 o, Vector3 d, float y, float facing, float radiusSq, ref float t, ref Vector3 normal)
    {
        if (MathF.Abs(d.Y) < 1e-12f)
        {
            return;
        }

        var tc = (y - o.Y) / d.Y;
        if (tc <= 0 || tc >= t)
        {
            return;
        }

        var x = o.X + (tc * d.X);
        var z = o.Z + (tc * d.Z);
        if ((x * x) + (z * z) <= radiusSq)
        {
            t = tc;
            normal = new Vector3(0, facing, 0);
        }
    }

    private static bool Capsule(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        // The result can be ignored, as a miss leaves t at +infinity. From outside, the flat caps
        // at y = ±0.5 are hidden by the spheres: straight down from y = 3 the cap gives 2.5, but
        // the upper sphere wins with 2.
        Cylinder(o, d, 0.5f, out t, out normal);
        if (Sphere(o, d, new Vector3(0, 0.5f, 0), out var ts, out var ns) && ts < t)
        {
            t = ts;
            normal = ns;
        }

        if (Sphere(o, d, new Vector3(0, -0.5f, 0), out ts, out ns) && ts < t)
        {
            t = ts;
            normal = ns;
        }

        return t < float.PositiveInfinity;
    }

    /// <summary>The cone: radius 0.25 (1 - y) for y from -1 to 1, closed at its base.</summary>
    private static bool Cone(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        Miss(out t, out normal);
        const float k = 0.25f;
        const float kSq = k * k;
        var w = 1f - o.Y;
        var a = (d.X * d.X) + (d.Z * d.Z) - (kSq * d.Y * d.Y);
        var b = (o.X * d.X) + (o.Z * d.Z) + (kSq * w * d.Y);
        var c = (o.X * o.X) + (o.Z * o.Z) - (kSq * w * w);
        // For a ray steeper than the side, a is negative and the two roots swap order, so both are
        // tried and TrySide keeps the nearer valid one.
        if (MathF.Abs(a) > 1e-12f)
        {
            var disc = (b * b) - (a * c);
            if (disc >= 0)
            {
                var root = MathF.Sqrt(disc);
                TrySide((-b - root) / a, o, d, ref t, ref normal);
                TrySide((-b + root) / a, o, d, ref t, ref normal);
            }
        }

        // At y = -1 the cone's radius is 0.25 * 2 = 0.5, hence RadiusSq.
        Cap(o, d, -1f, -1f, RadiusSq, ref t, ref normal);
        return t < float.PositiveInfinity;

        static void TrySide(float ts, Vector3 o, Vector3 d, ref float t, ref Vector3 normal)
        {
            if (ts <= 0 || ts >= t)
            {
                return;
            }

            var p = o + (ts * d);
            // The equation also describes a mirrored cone above the tip and continues below the
            // base; both are cut off here.
            if (p.Y < -1f || p.Y > 1f)
            {
                return;
            }

            t = ts;
            normal = new Vector3(p.X, kSq * (1f - p.Y), p.Z);
        }
    }

    private static bool Quad(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        if (MathF.Abs(d.Z) < 1e-12f)
        {
            return Miss(out t, out normal);
        }

        t = -o.Z / d.Z;
        var p = o + (t * d);
        if (t <= 0 || MathF.Abs(p.X) > Radius || MathF.Abs(p.Y) > Radius)
        {
            return Miss(out t, out normal);
        }

        // The normal turns towards the ray's origin, so the quad can be hit from both sides.
        normal = new Vector3(0, 0, -MathF.Sign(d.Z));
        return true;
    }
}

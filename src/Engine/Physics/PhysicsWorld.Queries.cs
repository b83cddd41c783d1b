/*
 * Answers ray casts and sphere overlaps through the solver's bounding tree, and computes the world
 * box of a collider. Raycast leaves its layer mask and trigger choice in fields that RayFilter
 * reads, and OverlapSphere collects into the shared _candidates list. Queries on one world
 * therefore must not run at the same time. RaycastOne and BoundsOf work on a single collider and
 * use neither.
 */
using System.Numerics;
using Engine.Mathematics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Kept in a field so that a cast need not create a delegate. Its only argument is the proxy,
    /// which is why the mask and trigger choice travel in the two fields below.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private int _rayMask;
    private bool _rayTriggers;

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        // Written as a negated comparison so that a NaN distance is refused along with zero and
        // negative ones.
        if (Current is not { } w || !(maxDistance > 0) || direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        w._rayMask = layerMask;
        w._rayTriggers = hitTriggers;
        var tree = w._world!.DynamicTree;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin.ToJ(), direction.ToJ(), w._rayPre, null, out proxy, out normal, out lambda)
            : tree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, w._rayPre, null, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape { Owner: var c })
        {
            return false;
        }

        // Lambda counts lengths of the direction, so it equals the distance only for a unit
        // vector: along (0, 0, 2), a lambda of 3 lies 6 units from the origin.
        hit = new RaycastHit
        {
            Collider = c,
            Distance = lambda,
            Point = origin + (direction * lambda),
            Normal = Normalize(normal.ToN()),
        };
        return true;
    }

    private bool RayFilter(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Owner: var c }
        && c._shape == proxy
        && (_rayTriggers || !c._triggerLive)
        && (_rayMask & (1 << c.GameObject.Layer)) != 0;

    public static bool RaycastOne(Collider c, Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (c._shape is not { } shape)
        {
            return false;
        }

        var origin = ray.Origin.ToJ();
        var dir = ray.Direction.ToJ();
        // The shape's own ray cast takes no length limit, so the distance is compared afterwards;
        // a hit at exactly maxDistance counts. Layers and triggers play no part here.
        if (!shape.RayCast(origin, dir, out var normal, out var lambda) || lambda > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit
        {
            Collider = c,
            Distance = lambda,
            Point = ray.GetPoint(lambda),
            Normal = Normalize(normal.ToN()),
        };
        return true;
    }

    /// <summary>Colliders touching a sphere: into the array, into the list, or only counted.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[]? array, List<Collider>? list, int layerMask, bool hitTriggers)
    {
        // Refuses negative and NaN radii, while zero is allowed.
        if (Current is not { } w || !(radius >= 0))
        {
            return 0;
        }

        var c = center.ToJ();
        var r = new JVector(radius);
        var box = new JBoundingBox(c - r, c + r);
        var candidates = w._candidates;
        candidates.Clear();
        // The box only narrows the search. For radius 1, a point at (0.9, 0.9, 0.9) from the
        // centre is inside the box but about 1.56 away, so NarrowPhase.Overlap decides below.
        w._world!.DynamicTree.Query(candidates, box);
        // A zero radius becomes a tiny sphere, so the shape keeps some size.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var identity = JQuaternion.Identity;
        var count = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            // Skips proxies that are not colliders, and shapes that are no longer their collider's
            // current one.
            if (candidates[i] is not IColliderShape { Owner: var o } || o._shape is not { } shape || o._shape != candidates[i])
            {
                continue;
            }

            if ((!hitTriggers && o._triggerLive) || (layerMask & (1 << o.GameObject.Layer)) == 0)
            {
                continue;
            }

            var host = o._host!;
            if (!NarrowPhase.Overlap(sphere, shape, identity, host.Orientation, c, host.Position))
            {
                continue;
            }

            if (array is not null)
            {
                // A full buffer ends the search, so an empty array gives 0.
                if (count >= array.Length)
                {
                    break;
                }

                array[count] = o;
            }

            list?.Add(o);
            count++;
        }

        // Drops the references so that the shared list does not keep shapes alive between queries.
        candidates.Clear();
        return count;
    }

    /// <summary>
    /// The world box of a collider: the solver's while it is in the world and its object has not been moved
    /// by code since the last step, else from its placement.
    /// </summary>
    public static Bounds BoundsOf(Collider c)
    {
        // Both the collider's transform and its body's must be unchanged since they were synced,
        // as moving either one makes the solver's placement out of date.
        var inStep = c.Transform.Version == c._syncedVersion
            && (c._attached is not { } rb || rb.Transform.Version == rb._syncedVersion);
        if (inStep && c._shape is { } shape && c._host is { } host)
        {
            shape.CalculateBoundingBox(host.Orientation, host.Position, out var box);
            return Bounds.FromMinMax(box.Min.ToN(), box.Max.ToN());
        }

        var t = c.Transform;
        var m = t.LocalToWorldMatrix;
        var center = Vector3.Transform(c.Center, m);
        var e = c.LocalExtents;
        // Each world half-extent sums the local ones weighted by absolute matrix entries, which
        // encloses the rotated box. With half-extents of 1 turned 45° about Z, ex is 0.707 + 0.707
        // + 0 = 1.414.
        var ex = (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z);
        var ey = (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z);
        var ez = (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z);
        // Bounds takes the full size, hence the doubling.
        return new Bounds(center, new Vector3(ex, ey, ez) * 2);
    }

    private static Vector3 Normalize(Vector3 v)
    {
        var l = v.Length();
        // A vector of almost no length is returned as it is, which avoids dividing by zero.
        return l > 1e-12f ? v / l : v;
    }
}

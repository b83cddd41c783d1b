/*
 * Gives physics tests short builders and exact control over simulated time. Derived tests place
 * objects by their centres, then call Steps, so a body at rest on the ground sits at half its
 * height.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Pindle.Tests;

namespace Engine.Tests.Physics;

/// <summary>Small scene builders for physics tests: ground, boxes, spheres, and stepping by count.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>
    /// Runs the fixed step directly, so the count is exact and does not depend on frame length.
    /// </summary>
    protected static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.FixedStep();
        }
    }

    /// <summary>A static box of <paramref name="size"/> whose top face is at y = <paramref name="top"/>.</summary>
    protected static BoxCollider Ground(float top = 0, float size = 20)
    {
        var go = Make("Ground");
        // The box is 1 high and placed by its centre, so half a unit below the wanted top puts its
        // upper face there.
        go.Transform.Position = new Vector3(0, top - 0.5f, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1, size);
        return box;
    }

    protected static Rigidbody Ball(Vector3 position, float radius = 0.5f, bool kinematic = false, string name = "Ball")
    {
        var go = Make(name);
        go.Transform.Position = position;
        // The body goes on before the collider, so the collider does not start out as static
        // scenery. Crate keeps the same order.
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        go.AddComponent<SphereCollider>().Radius = radius;
        return rb;
    }

    protected static Rigidbody Crate(Vector3 position, Vector3 size, bool kinematic = false, string name = "Crate")
    {
        var go = Make(name);
        go.Transform.Position = position;
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        go.AddComponent<BoxCollider>().Size = size;
        return rb;
    }
}

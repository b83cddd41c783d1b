/*
 * Builds a fixed physics scene, steps it and reduces the end state to one hash. Run resets the
 * engine, lets Build create the objects in a fixed order, moves the sweeper by hand before each
 * step, and then hashes the bodies in list order. Both the creation order and the list order
 * therefore belong to the result: changing either can change the hash even if the physics is the
 * same.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace PhysicsReplay;

/// <summary>
/// A stacked scene (towers of boxes, a pyramid of spheres, a swinging hinge, a kinematic sweeper) stepped a
/// number of times; the fingerprint of every body's final placement tells whether two runs agree bit for bit.
/// </summary>
public static class StackedScene
{
    public static string Run(int steps)
    {
        EngineLoop.ResetAll();
        var bodies = Build();
        // Build must add the sweeper last, because it is picked here by position.
        var sweeper = bodies[^1];
        for (var i = 0; i < steps; i++)
        {
            // The sweeper moves evenly along x from -4 towards 4. With 500 steps it is at 0 for i
            // = 250 and at 3.984 in the last step, so it never quite reaches 4. With zero steps
            // the loop is skipped and nothing is divided.
            sweeper.Transform.Position = new Vector3(-4 + (8f * i / steps), 0.5f, 3);
            EngineLoop.FixedStep();
        }

        // The hash must be taken before the second reset, while the scene still stands.
        var hash = Fingerprint(bodies);
        EngineLoop.ResetAll();
        return hash;
    }

    private static List<Rigidbody> Build()
    {
        // The ground has no Rigidbody and is not in the list, so it does not enter the hash. Its
        // top face lies at y = 0.
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);

        var bodies = new List<Rigidbody>();
        for (var tower = 0; tower < 3; tower++)
        {
            for (var level = 0; level < 6; level++)
            {
                var o = new GameObject($"Box{tower}.{level}");
                // Each level is shifted by 0.01 in z and turned by 0.1 rad more than the one
                // below, so the towers do not stand perfectly aligned.
                o.Transform.Position = new Vector3((tower * 2f) - 2f, 0.5f + level, 0.01f * level);
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f * level);
                var rb = o.AddComponent<Rigidbody>();
                o.AddComponent<BoxCollider>();
                bodies.Add(rb);
            }
        }

        for (var row = 0; row < 4; row++)
        {
            for (var k = 0; k <= row; k++)
            {
                var o = new GameObject($"Ball{row}.{k}");
                // Row 0 is the single ball at y = 8 and row 3 the widest at y = 5, with x = -3,
                // -2, -1 and 0. Centres are 1 apart and the diameter is 0.9, which leaves gaps of
                // 0.1 within a row.
                o.Transform.Position = new Vector3(-1.5f + k - (row * 0.5f), 8 - row, -2);
                var rb = o.AddComponent<Rigidbody>();
                rb.Mass = 0.5f;
                o.AddComponent<SphereCollider>().Radius = 0.45f;
                bodies.Add(rb);
            }
        }

        var plank = new GameObject("Plank");
        plank.Transform.Position = new Vector3(4, 4, -2);
        var plankBody = plank.AddComponent<Rigidbody>();
        plank.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 0.4f);
        var hinge = plank.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(-1, 0, 0);
        hinge.Axis = Vector3.UnitZ;
        bodies.Add(plankBody);

        var sweeper = new GameObject("Sweeper");
        sweeper.Transform.Position = new Vector3(-4, 0.5f, 3);
        var sweeperBody = sweeper.AddComponent<Rigidbody>();
        sweeperBody.IsKinematic = true;
        sweeper.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1, 4);
        bodies.Add(sweeperBody);
        return bodies;
    }

    /// <summary>FNV-1a over the bits of every position and rotation component.</summary>
    private static string Fingerprint(List<Rigidbody> bodies)
    {
        var h = 14695981039346656037UL;
        foreach (var rb in bodies)
        {
            var p = rb.Transform.Position;
            var q = rb.Transform.Rotation;
            foreach (var f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W })
            {
                // Each float goes in as one 32-bit word, not byte by byte. Hashing the bits makes
                // even 0 and -0 count as different.
                h = (h ^ (uint)BitConverter.SingleToInt32Bits(f)) * 1099511628211UL;
            }
        }

        return h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }
}

/*
 * Covers what belongs to the physics world and when: colliders and bodies changed from inside
 * contact reports, colliders moved under a body and out again, copies of an inactive template, a
 * full engine reset, and kinematic bodies steered through their transforms. Raycasts serve as an
 * independent check that the world agrees with the scene objects. The gravity and layer settings
 * on the static physics class are shared state, which the reset test changes and expects to be
 * restored.
 */
using System.Numerics;
using Engine.Physics;
using Xunit;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class WorldMembershipTests : PhysicsTest
{
    /// <summary>Changes the world from inside a report: the kind of change depends on the test.</summary>
    private sealed class Meddler : Component
    {
        public Action<Collider>? OnTouch;
        /// <summary>
        /// Counts reports of both sorts, so the test can prove that its change was really
        /// attempted.
        /// </summary>
        public int Calls;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Calls++;
            OnTouch?.Invoke(collision.Collider);
        }

        protected internal override void OnTriggerEnter(Collider other)
        {
            Calls++;
            OnTouch?.Invoke(other);
        }
    }

    [Theory]
    [InlineData("disable other")]
    [InlineData("destroy other")]
    [InlineData("disable self")]
    [InlineData("turn other into trigger")]
    [InlineData("add a body")]
    public void Changes_made_inside_reports_apply_without_breaking_the_step(string change)
    {
        Ground();
        var balls = new List<Rigidbody>();
        for (var i = 0; i < 4; i++)
        {
            // Neighbours start about 1.14 apart, just clear of touching, and the sideways shift of
            // 0.3 makes them land off-centre on one another.
            balls.Add(Ball(new Vector3(i * 0.3f, 1 + (i * 1.1f), 0), name: $"Ball{i}"));
        }

        var meddlers = balls.Select(b => b.GameObject.AddComponent<Meddler>()).ToList();
        foreach (var m in meddlers)
        {
            m.OnTouch = other =>
            {
                switch (change)
                {
                    case "disable other":
                        other.Enabled = false;
                        break;
                    case "destroy other":
                        // The other object may be another ball or the ground itself, since the
                        // meddler acts on whatever it touched.
                        Component.Destroy(other.GameObject);
                        break;
                    case "disable self":
                        m.GetComponent<Collider>()!.Enabled = false;
                        break;
                    case "turn other into trigger":
                        other.IsTrigger = true;
                        break;
                    default:
                        var extra = Ball(m.Transform.Position + new Vector3(0, 3, 0), name: "Extra");
                        // Both adding a body and putting it to sleep happen while the report is
                        // still being delivered.
                        extra.Sleep();
                        break;
                }
            };
        }

        Step(2);

        // An empty error list alone would also pass if nothing had touched, hence the check on the
        // number of calls.
        Assert.Equal(0, EngineErrors.Count);
        Assert.True(meddlers.Sum(m => m.Calls) > 0);
    }

    [Fact]
    public void A_collider_moved_under_a_body_joins_it_and_leaves_it_again()
    {
        Ground();
        var body = Crate(new Vector3(0, 3, 0), Vector3.One);
        body.UseGravity = false;
        var loose = Make("Loose");
        loose.Transform.Position = new Vector3(3, 3, 0);
        var box = loose.AddComponent<BoxCollider>();
        Steps(2);
        Assert.Null(box.AttachedRigidbody);

        loose.Transform.SetParent(body.Transform);
        // The new parent counts at once, with no step in between; so does leaving it at the end.
        Assert.Same(body, box.AttachedRigidbody);
        body.Velocity = new Vector3(1, 0, 0);
        Steps(50);
        // The box starts at X = 3 and is carried at speed 1 for 50 steps, which together make one
        // second, so it reaches 4.
        Assert.Equal(4f, loose.Transform.Position.X, 0.05f);
        // The ray looks for the box at its new place, which shows that the collider moved in the
        // physics world and not just its transform.
        Assert.True(P.Raycast(new Vector3(4, 6, 0), -Vector3.UnitY, out var hit, 10));
        Assert.Same(box, hit.Collider);

        loose.Transform.SetParent(null);
        Assert.Null(box.AttachedRigidbody);
    }

    [Fact]
    public void A_copy_of_a_body_template_gets_its_own_body_and_settings()
    {
        Ground();
        var template = Ball(new Vector3(0, 5, 0), radius: 0.25f, name: "Template");
        template.Mass = 3;
        template.GetComponent<SphereCollider>()!.Material = new PhysicMaterial("Rubber") { Bounciness = 0.5f };
        // Switched off before copying, so the template takes no part in the simulation; the copy
        // is then switched on explicitly.
        template.GameObject.SetActive(false);

        var copy = GameObject.Instantiate(template.GameObject);
        copy.SetActive(true);
        var rb = copy.GetComponent<Rigidbody>()!;
        var sphere = copy.GetComponent<SphereCollider>()!;
        Steps(200);

        Assert.Equal(3f, rb.Mass);
        Assert.Equal(0.25f, sphere.Radius);
        Assert.Equal("Rubber", sphere.Material!.Name);
        Assert.Same(rb, sphere.AttachedRigidbody);
        Assert.Equal(0.25f, copy.Transform.Position.Y, 0.03f);
        // Compared without tolerance, because an inactive template must not fall at all.
        Assert.Equal(5f, template.Transform.Position.Y);
    }

    [Fact]
    public void An_engine_reset_empties_the_world_and_restores_the_settings()
    {
        Ground();
        P.Gravity = new Vector3(0, -1, 0);
        P.IgnoreLayerCollision(3, 4);
        // The ray must hit before the reset, or the miss afterwards would prove nothing.
        Assert.True(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));

        EngineLoop.ResetAll();

        Assert.False(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
        Assert.Equal(new Vector3(0, -9.81f, 0), P.Gravity);
        Assert.False(P.GetIgnoreLayerCollision(3, 4));
        // A new ball must still fall, so the emptied world has to remain usable.
        var ball = Ball(new Vector3(0, 5, 0));
        Steps(10);
        Assert.True(ball.Transform.Position.Y < 5f);
    }

    [Fact]
    public void Kinematic_bodies_follow_turns_and_moves_of_their_object()
    {
        var turner = Crate(new Vector3(0, 2, 0), new Vector3(4, 0.2f, 1), kinematic: true, name: "Turner");
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        turner.Transform.Rotation = target;
        Steps(1);

        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(turner.Rotation, target)) > 0.99999f, $"{turner.Rotation}");
        Assert.True(P.Raycast(new Vector3(1.5f, 10, 0), -Vector3.UnitY, out var hit));
        // This is the height of the plank's middle plane at X = 1.5, about 2.82. The top surface
        // lies 0.1 / cos(0.5), about 0.11, higher, which the tolerance of 0.15 covers.
        Assert.Equal(2 + (1.5f * MathF.Tan(0.5f)), hit.Point.Y, 0.15f);
        // Exact equality: the physics step must not write a slightly rounded rotation back to the
        // object.
        Assert.Equal(target, turner.Transform.Rotation);
    }
}

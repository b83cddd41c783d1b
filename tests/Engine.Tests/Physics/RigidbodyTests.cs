/*
 * Checks how bodies move: falling and resting, kinematic motion, impulses and forces, constraints,
 * and sleep. Each test builds a scene with the PhysicsTest helpers, runs a set number of steps and
 * compares positions or velocities with values worked out by hand. Resting heights have a
 * tolerance of 0.03, while bodies that must not move at all are often compared exactly.
 */
using System.Numerics;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    [Theory]
    [InlineData("sphere", 0.5f, 1f)]
    [InlineData("sphere", 0.5f, 2f)]
    [InlineData("box", 1f, 1f)]
    [InlineData("box", 1f, 0.5f)]
    public void A_body_falls_and_comes_to_rest_on_static_scenery(string shape, float size, float scale)
    {
        Ground();
        var rb = shape == "sphere" ? Ball(new Vector3(0, 3, 0), size / 2) : Crate(new Vector3(0, 3, 0), new Vector3(size));
        // The scale changes after the collider exists, so the shape must be rebuilt to match. A
        // box of size 1 at scale 0.5 then rests at 1 / 2 x 0.5 = 0.25.
        rb.Transform.LocalScale = new Vector3(scale);

        Steps(200);

        Assert.Equal(size / 2 * scale, rb.Transform.Position.Y, 0.03f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"still moving at {rb.Velocity}");
        Assert.Equal(0, EngineErrors.Count);
    }

    [Theory]
    [InlineData("capsule upright", 1f)]
    [InlineData("capsule along x", 0.5f)]
    [InlineData("cylinder", 1f)]
    [InlineData("offset box", 1.5f)]
    public void Other_shapes_rest_at_their_size(string shape, float restY)
    {
        Ground();
        var go = Make("Body");
        go.Transform.Position = new Vector3(0, 3, 0);
        var rb = go.AddComponent<Rigidbody>();
        // Rotation is frozen so that a capsule or cylinder cannot tip over, which would change its
        // resting height.
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        switch (shape)
        {
            case "capsule upright":
                go.AddComponent<CapsuleCollider>();
                break;
            case "capsule along x":
                // Direction 0 lays the capsule along x, so it rests on its side at its radius of
                // 0.5 instead of at half its length.
                go.AddComponent<CapsuleCollider>().Direction = 0;
                break;
            case "cylinder":
                go.AddComponent<CylinderCollider>();
                break;
            default:
                // The box sits one unit below the object's origin and reaches 0.5 further, which
                // gives the expected 1.5.
                go.AddComponent<BoxCollider>().Center = new Vector3(0, -1, 0);
                break;
        }

        Steps(200);

        Assert.Equal(restY, go.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_kinematic_body_hangs_in_the_air_and_is_not_moved_when_hit()
    {
        var shelf = Crate(new Vector3(0, 2, 0), new Vector3(2, 0.2f, 2), kinematic: true, name: "Shelf");
        var ball = Ball(new Vector3(0.2f, 4, 0));

        Steps(150);

        Assert.Equal(new Vector3(0, 2, 0), shelf.Transform.Position);
        // The shelf's top is at 2 + 0.1 = 2.1, and the ball's radius adds 0.5.
        Assert.Equal(2.6f, ball.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_object_and_pushes_what_is_in_its_way()
    {
        Ground();
        var pusher = Crate(new Vector3(-3, 0.5f, 0), Vector3.One, kinematic: true, name: "Pusher");
        var box = Crate(new Vector3(0, 0.5f, 0), Vector3.One);
        Steps(20);

        for (var i = 0; i < 100; i++)
        {
            // One hundred moves of 0.04 take the pusher from -3 to 1. Its front face ends at 1.5,
            // so the box's centre must be pushed to about 2.
            pusher.Transform.Position += new Vector3(0.04f, 0, 0);
            Steps(1);
        }

        Assert.Equal(1f, pusher.Position.X, 0.01f);
        Assert.True(box.Transform.Position.X > 1.9f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void Moving_a_dynamic_body_by_code_places_it_there()
    {
        Ground();
        var ball = Ball(new Vector3(0, 0.5f, 0));
        Steps(10);

        ball.Transform.Position = new Vector3(5, 3, 0);
        Steps(1);

        Assert.Equal(5f, ball.Transform.Position.X, 0.001f);
        // One step of gravity has already acted, so the ball is just below 3; it must neither snap
        // back nor stay fixed.
        Assert.True(ball.Transform.Position.Y is > 2.9f and < 3f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 5f)]
    [InlineData(2f, 0f, 10f, 0f)]
    [InlineData(0.5f, 3f, 0f, -4f)]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass(float mass, float jx, float jy, float jz)
    {
        var rb = Ball(new Vector3(0, 10, 0));
        rb.Mass = mass;
        rb.UseGravity = false;
        // One step runs first, so the impulse meets a body that is already being simulated.
        Steps(1);
        var before = rb.Velocity;

        var j = new Vector3(jx, jy, jz);
        rb.AddForce(j, ForceMode.Impulse);

        // Velocity is read with no step in between, so the impulse must act at once. For mass 0.5
        // and impulse (3, 0, -4) the change is (6, 0, -8).
        var expected = before + (j / mass);
        Assert.Equal(expected.X, rb.Velocity.X, 1e-4f);
        Assert.Equal(expected.Y, rb.Velocity.Y, 1e-4f);
        Assert.Equal(expected.Z, rb.Velocity.Z, 1e-4f);
    }

    [Fact]
    public void A_force_over_one_step_adds_force_times_step_over_mass()
    {
        var rb = Ball(new Vector3(0, 10, 0));
        rb.Mass = 2;
        rb.UseGravity = false;
        Steps(1);

        rb.AddForce(new Vector3(100, 0, 0));
        // Two steps run, but the force may act in only one of them. The expected speed is 100 x
        // step / 2, and a force that stayed on would give twice that.
        Steps(2);

        Assert.Equal(100 * Time.FixedDeltaTime / 2, rb.Velocity.X, 1e-3f);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX)]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezePositionZ)]
    [InlineData(RigidbodyConstraints.FreezeRotation)]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation)]
    public void Freezes_hold_against_gravity_impulses_and_torques(RigidbodyConstraints freeze)
    {
        var start = new Vector3(1, 5, 2);
        var rb = Crate(start, Vector3.One);
        rb.Constraints = freeze;
        Steps(1);

        rb.AddForce(new Vector3(3, 4, 5), ForceMode.Impulse);
        rb.AddTorque(new Vector3(2, 3, 4), ForceMode.Impulse);
        Steps(30);

        var p = rb.Transform.Position;
        var moved = p - start;
        // The comparison works both ways: a frozen axis must hold still, and a free one must
        // really move. This catches a freeze that locks too much.
        Assert.Equal((freeze & RigidbodyConstraints.FreezePositionX) != 0, MathF.Abs(moved.X) < 1e-4f);
        Assert.Equal((freeze & RigidbodyConstraints.FreezePositionY) != 0, MathF.Abs(moved.Y) < 1e-4f);
        Assert.Equal((freeze & RigidbodyConstraints.FreezePositionZ) != 0, MathF.Abs(moved.Z) < 1e-4f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The
        // result is 0 when the body has not turned.
        var turned = 1 - MathF.Abs(Quaternion.Dot(rb.Transform.Rotation, Quaternion.Identity));
        // The flag is compared with the whole mask, so a partial rotation freeze would not count
        // as frozen.
        Assert.Equal((freeze & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation, turned < 1e-6f);
    }

    [Fact]
    public void A_sleeping_body_hangs_until_woken_and_gravity_coming_back_wakes_it()
    {
        var slept = Ball(new Vector3(0, 5, 0), name: "Slept");
        // Two bodies hang for different reasons: this one is asleep with gravity on, the other has
        // no gravity.
        slept.Sleep();
        var weightless = Ball(new Vector3(3, 5, 0), name: "Weightless");
        weightless.UseGravity = false;
        Steps(100);

        Assert.True(slept.IsSleeping);
        Assert.Equal(5f, slept.Transform.Position.Y);
        Assert.Equal(5f, weightless.Transform.Position.Y);

        slept.WakeUp();
        // No WakeUp call is made here, so turning gravity back on must itself get the body moving.
        weightless.UseGravity = true;
        Steps(10);

        Assert.False(slept.IsSleeping);
        Assert.True(slept.Transform.Position.Y < 5f);
        Assert.True(weightless.Transform.Position.Y < 5f);
    }

    [Fact]
    public void A_gently_rolling_ball_keeps_rolling()
    {
        Ground();
        var ball = Ball(new Vector3(0, 0.5f, 0));
        Steps(50);
        ball.Velocity = new Vector3(0.15f, 0, 0);
        // At radius 0.5 a spin of 0.3 matches a speed of 0.15, so the ball rolls without slipping
        // and friction has little to slow. The motion is slow enough to tempt a sleep check, which
        // must leave it alone.
        ball.AngularVelocity = new Vector3(0, 0, -0.3f);

        Steps(150);

        Assert.False(ball.IsSleeping);
        Assert.True(ball.Transform.Position.X > 0.3f, $"ball stopped at {ball.Transform.Position}");
    }

    [Fact]
    public void Kinematic_back_to_dynamic_falls()
    {
        var rb = Ball(new Vector3(0, 5, 0), kinematic: true);
        Steps(100);
        Assert.Equal(5f, rb.Transform.Position.Y);

        // After 100 motionless steps the switch alone must start the fall, with no wake-up call or
        // push.
        rb.IsKinematic = false;
        Steps(10);

        Assert.True(rb.Transform.Position.Y < 4.95f);
    }
}

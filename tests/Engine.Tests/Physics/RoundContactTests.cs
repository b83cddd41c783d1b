/*
 * Puts balls against spheres and boxes, runs a fixed number of physics steps, then checks where
 * the ball ended up or which contact normal it heard. Scenes are built with the helpers inherited
 * from PhysicsTest, and transforms are read only after Steps has run. Expected rest heights are
 * the top of the support plus the ball's radius, with a small tolerance for settling.
 */
using System.Numerics;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

/// <summary>Spheres against spheres and boxes, whose contacts the physics layer works out itself.</summary>
public sealed class RoundContactTests : PhysicsTest
{
    [Fact]
    public void A_small_ball_comes_to_rest_on_top_of_a_kinematic_ball()
    {
        Ground();
        var lower = Ball(new Vector3(0, 0.5f, 0), name: "Lower");
        lower.IsKinematic = true;
        var upper = Ball(new Vector3(0, 2f, 0), radius: 0.25f, name: "Upper");

        Steps(150);

        Assert.Equal(0f, upper.Transform.Position.X, 0.01f);
        // Lower centre 0.5, plus its radius 0.5, plus the upper radius 0.25, gives 1.25.
        Assert.Equal(1.25f, upper.Transform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(45f)]
    public void A_ball_rests_on_a_static_box_turned_about_the_vertical(float aDegrees)
    {
        var go = Make("Block");
        go.Transform.Position = new Vector3(0, 0.5f, 0);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, aDegrees * MathF.PI / 180f);
        go.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 2);
        var ball = Ball(new Vector3(0.3f, 2f, 0.2f), radius: 0.5f);

        Steps(150);

        // The box top is at 0.5 + 0.5 = 1, so the centre rests at 1.5. The 4 by 2 footprint stays
        // under the ball at all three angles.
        Assert.Equal(1.5f, ball.Transform.Position.Y, 0.03f);
        Assert.Equal(0.3f, ball.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_ball_on_a_tilted_static_plank_rolls_down_its_slope()
    {
        var go = Make("Slope");
        // A positive turn about Z lifts the +X end, so downhill is towards negative X.
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * MathF.PI / 180f);
        go.AddComponent<BoxCollider>().Size = new Vector3(10, 0.2f, 2);
        var ball = Ball(new Vector3(0, 1f, 0), radius: 0.3f);

        Steps(60);

        Assert.True(ball.Transform.Position.X < -0.5f, $"ball at {ball.Transform.Position}");
        Assert.True(ball.Transform.Position.Y < 0.5f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void A_ball_placed_with_its_centre_inside_a_box_leaves_through_the_nearest_face()
    {
        var go = Make("Block");
        go.Transform.Position = new Vector3(0, 0, 0);
        go.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
        // The centre is 0.2 from the +X face but 2 from the Y and Z faces. Fully out means X =
        // 2.5; the check allows 0.05 of remaining overlap.
        var ball = Ball(new Vector3(1.8f, 0, 0), radius: 0.5f);
        ball.UseGravity = false;

        Steps(100);

        Assert.True(ball.Transform.Position.X >= 2.45f, $"ball at {ball.Transform.Position}");
        Assert.Equal(0f, ball.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_ball_on_a_box_hears_a_contact_whose_normal_points_out_of_the_box_face()
    {
        var go = Make("Block");
        go.Transform.Position = new Vector3(0, 0.5f, 0);
        go.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 4);
        var ball = Ball(new Vector3(0, 2, 0));
        // Starting at zero makes the test fail if no contact is ever reported.
        var normal = Vector3.Zero;
        var probe = ball.GameObject.AddComponent<CollisionProbe>();
        probe.OnEnter = c => normal = c.GetContact(0).Normal;

        Steps(60);

        Assert.True(normal.Y > 0.99f, $"normal {normal}");
    }
}

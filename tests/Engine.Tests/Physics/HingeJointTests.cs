/*
 * Checks that hinge joints hold their distance while bodies swing, and that they can be
 * reconnected at run time. The tests step the world in small pieces and compare the distance
 * between body and pivot with the length set by the anchor. They also require visible movement,
 * because a body that stayed frozen would keep its distance too.
 */
using System.Numerics;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class HingeJointTests : PhysicsTest
{
    [Fact]
    public void A_hinge_to_the_world_keeps_its_distance_while_the_body_swings()
    {
        var plank = Crate(new Vector3(2, 5, 0), new Vector3(1, 0.2f, 0.2f), name: "Plank");
        var hinge = plank.GameObject.AddComponent<HingeJoint>();
        // The anchor is in the plank's own space: (2, 5, 0) plus (-2, 0, 0) puts the pivot at (0,
        // 5, 0), two units from the centre.
        hinge.Anchor = new Vector3(-2, 0, 0);
        hinge.Axis = Vector3.UnitZ;
        var pivot = new Vector3(0, 5, 0);

        var lowest = float.MaxValue;
        // Distance is checked after each step, so a joint that stretches in mid-swing and recovers
        // still fails.
        for (var i = 0; i < 150; i++)
        {
            Steps(1);
            var p = plank.Transform.Position;
            Assert.Equal(2f, Vector3.Distance(p, pivot), 0.05f);
            Assert.Equal(0f, p.Z, 0.01f);
            lowest = MathF.Min(lowest, p.Y);
        }

        Assert.True(hinge.IsBuilt);
        // Hanging straight down would be y = 3, so passing 3.5 shows a real swing.
        Assert.True(lowest < 3.5f, $"the plank never swung down (lowest {lowest})");
    }

    [Fact]
    public void The_connected_body_can_be_set_and_cleared_at_run_time()
    {
        var holder = Crate(new Vector3(0, 5, 0), new Vector3(0.2f, 0.2f, 0.2f), kinematic: true, name: "Holder");
        var weight = Ball(new Vector3(0, 4, 0), radius: 0.2f, name: "Weight");
        var hinge = weight.GameObject.AddComponent<HingeJoint>();
        // The weight is one unit below the holder, so this anchor lies at the holder's centre.
        hinge.Anchor = new Vector3(0, 1, 0);
        hinge.Axis = Vector3.UnitZ;
        hinge.ConnectedBody = holder;
        Steps(2);

        for (var i = 0; i < 50; i++)
        {
            holder.Transform.Position += new Vector3(0.02f, 0, 0);
            Steps(1);
        }

        Assert.Equal(1f, Vector3.Distance(weight.Transform.Position, holder.Transform.Position), 0.05f);

        // Clearing the body pins the weight to the world at its present anchor, about one unit
        // above it. Moving the holder by 3 must then have no effect.
        hinge.ConnectedBody = null;
        Steps(1);
        var afterRebuild = weight.Transform.Position;
        holder.Transform.Position += new Vector3(3, 0, 0);
        Steps(30);
        Assert.Equal(1f, Vector3.Distance(weight.Transform.Position, afterRebuild + new Vector3(0, 1, 0)), 0.05f);

        hinge.Enabled = false;
        Steps(60);
        Assert.True(weight.Transform.Position.Y < 2f);
    }

    /// <summary>A nail: pins the first body that enters its trigger, then lets the rest pass.</summary>
    private sealed class Nail : Component
    {
        protected internal override void OnTriggerEnter(Collider other)
        {
            // Colliders without a body are ignored, and the nail stays ready for the next one.
            if (other.AttachedRigidbody is not { } body)
            {
                return;
            }

            GetComponent<HingeJoint>()!.ConnectedBody = body;
            // Switching the trigger off stops later bodies from replacing the one just pinned.
            GetComponent<Collider>()!.Enabled = false;
        }
    }

    [Fact]
    public void A_hinge_without_a_body_of_its_own_pins_the_body_that_enters_it_to_the_world()
    {
        var nail = Make("Nail");
        nail.Transform.Position = new Vector3(0, 5, 0);
        var trigger = nail.AddComponent<SphereCollider>();
        trigger.Radius = 0.1f;
        trigger.IsTrigger = true;
        var hinge = nail.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        nail.AddComponent<Nail>();
        // The plank is 2 long and centred at 0.8, so it covers x from -0.2 to 1.8 and overlaps the
        // nail from the start. Being kinematic, it holds still until the trigger has reported and
        // the hinge has its body.
        var plank = Crate(new Vector3(0.8f, 5, 0), new Vector3(2, 0.2f, 0.2f), kinematic: true, name: "Plank");
        Steps(2);
        Assert.Same(plank, hinge.ConnectedBody);

        plank.IsKinematic = false;
        var lowest = float.MaxValue;
        for (var i = 0; i < 100; i++)
        {
            Steps(1);
            Assert.Equal(0.8f, Vector3.Distance(plank.Transform.Position, nail.Transform.Position), 0.05f);
            lowest = MathF.Min(lowest, plank.Transform.Position.Y);
        }

        Assert.True(hinge.IsBuilt);
        // The plank's centre is 0.8 from the nail, so the lowest it can hang is 4.2.
        Assert.True(lowest < 4.4f, $"the plank never swung (lowest {lowest})");
    }
}

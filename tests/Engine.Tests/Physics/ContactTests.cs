/*
 * Checks contact reports and how colliders attach to bodies, join the world and leave it. Most
 * tests build a small scene with the PhysicsTest helpers, add a listener component, run a fixed
 * number of steps and then read what the listener kept. Some tests also use raycasts to see
 * whether a collider is in the world and where.
 */
using System.Numerics;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void Enter_comes_first_then_stay_repeats_every_step_while_touching_then_exit()
    {
        var ground = Ground();
        ground.GameObject.AddComponent<ContactRecorder>();
        // The ball has radius 0.5, so it starts 0.1 above the ground. It has to fall before it
        // touches, which makes the enter report a real event within the steps.
        var ball = Ball(new Vector3(0, 0.6f, 0));
        var recorder = ball.GameObject.AddComponent<ContactRecorder>();

        Steps(30);
        // Index 0 means that nothing, not even a stay, was reported before the enter.
        var firstEnter = recorder.Events.IndexOf("Enter:Ground");
        Assert.Equal(0, firstEnter);
        Assert.True(recorder.Events.Skip(1).All(e => e == "Stay:Ground"), string.Join(", ", recorder.Events));
        Assert.True(recorder.Count("Stay:Ground") >= 5, string.Join(", ", recorder.Events));
        Assert.Equal(1, ground.GetComponent<ContactRecorder>()!.Count("Enter:Ball"));

        // Moving the object by code breaks the contact, and the following steps must notice and
        // report the parting once.
        ball.Transform.Position = new Vector3(0, 5, 0);
        Steps(3);
        Assert.Equal(1, recorder.Count("Exit:Ground"));
        Assert.Equal(1, recorder.Count("Enter:Ground"));
    }

    [Fact]
    public void A_side_that_only_hears_parting_gets_it_with_the_other_side_and_its_contact()
    {
        Ground();
        var ball = Ball(new Vector3(0, 0.6f, 0));
        // ExitProbe overrides no enter or stay hook, so the parting must be reported even to a
        // listener that showed no interest in the contact while it lasted.
        var probe = ball.GameObject.AddComponent<ExitProbe>();

        Steps(30);
        Assert.Equal(0, probe.Exits);
        ball.Transform.Position = new Vector3(0, 5, 0);
        Steps(3);

        Assert.Equal(1, probe.Exits);
        Assert.Equal("Ground", probe.Other);
        Assert.Same(ball.GetComponent<SphereCollider>(), probe.Self);
        Assert.True(probe.Normal.Y > 0.99f, $"normal {probe.Normal}");
    }

    [Fact]
    public void A_contact_report_names_the_other_side_with_normal_points_and_relative_velocity()
    {
        Ground();
        var ball = Ball(new Vector3(0, 2, 0));
        var recorder = ball.GameObject.AddComponent<ContactRecorder>();
        Collision? seen = null;
        Vector3 normal = default;
        Vector3 relative = default;
        var watcher = ball.GameObject.AddComponent<CollisionProbe>();
        // Normal and velocity are copied inside the callback, because a report is only valid
        // during its call.
        watcher.OnEnter = c =>
        {
            seen = c;
            normal = c.GetContact(0).Normal;
            relative = c.RelativeVelocity;
        };

        Steps(60);

        Assert.NotNull(seen);
        Assert.Equal("Ground", seen!.Collider.Name);
        // The ground has a collider but no Rigidbody, so the report has no body to name.
        Assert.Null(seen.Rigidbody);
        Assert.True(normal.Y > 0.99f, $"normal {normal}");
        // The ball drops 1.5 units before it touches. The negative sign fixes the direction: the
        // velocity is that of the listener's side relative to the ground.
        Assert.True(relative.Y < -2f, $"relative velocity {relative}");
        Assert.Equal(1, recorder.Count("Enter:Ground"));
    }

    [Fact]
    public void A_child_collider_belongs_to_the_body_above_and_both_objects_hear_its_contacts()
    {
        Ground();
        var parent = Make("Parent");
        parent.Transform.Position = new Vector3(0, 3, 0);
        var rb = parent.AddComponent<Rigidbody>();
        var parentRecorder = parent.AddComponent<ContactRecorder>();
        var child = Make("Child", parent);
        // The box hangs one unit below its parent and reaches 0.5 further down, so the parent
        // comes to rest at 1 + 0.5 = 1.5.
        child.Transform.LocalPosition = new Vector3(0, -1, 0);
        var box = child.AddComponent<BoxCollider>();
        var childRecorder = child.AddComponent<ContactRecorder>();

        Steps(150);

        Assert.Same(rb, box.AttachedRigidbody);
        Assert.Equal(1.5f, parent.Transform.Position.Y, 0.03f);
        Assert.Equal(1, parentRecorder.Count("Enter:Ground"));
        Assert.Equal(1, childRecorder.Count("Enter:Ground"));
    }

    [Fact]
    public void A_collider_below_a_moved_inner_object_follows_it_inside_its_body()
    {
        var body = Crate(new Vector3(0, 3, 0), new Vector3(0.2f, 0.2f, 0.2f), name: "Body");
        // Without gravity the body stays at y = 3, so the moved inner object alone accounts for
        // any change in the ray's hit height.
        body.UseGravity = false;
        var content = Make("Content", body.GameObject);
        var part = Make("Part", content);
        part.Transform.LocalPosition = new Vector3(2, 0, 0);
        var box = part.AddComponent<BoxCollider>();
        Steps(3);

        for (var i = 1; i <= 3; i++)
        {
            // Content has no collider or body of its own, so the change must be picked up from an
            // object between the two. For i = 2 the part's centre is at y = 5 and its top at 5.5,
            // which is 3.5 + 2.
            content.Transform.LocalPosition = new Vector3(0, i, 0);
            Steps(1);
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(2, 10, 0), -Vector3.UnitY, out var hit, 20));
            Assert.Same(box, hit.Collider);
            Assert.Equal(3.5f + i, hit.Point.Y, 0.01f);
        }
    }

    [Fact]
    public void Colliders_leave_and_rejoin_the_world_symmetrically()
    {
        Ground();
        var ball = Ball(new Vector3(0, 0.5f, 0));
        var shelf = Make("Shelf");
        shelf.Transform.Position = new Vector3(5, 1, 0);
        var shelfBox = shelf.AddComponent<BoxCollider>();
        Steps(5);

        for (var i = 0; i < 3; i++)
        {
            shelfBox.Enabled = false;
            // The ray runs from y = 5 down to y = 1. It reaches the shelf's top at 1.5 but stops
            // above the ground, so a hit can only be the shelf. No step runs between the toggle
            // and the query, so the change must count at once.
            Assert.False(Engine.Physics.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out _, 4));
            shelfBox.Enabled = true;
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out var hit, 4));
            Assert.Same(shelfBox, hit.Collider);

            // Switching the object off and on must put the ball back on the ground, neither lost
            // nor fallen through.
            ball.GameObject.SetActive(false);
            ball.GameObject.SetActive(true);
            Steps(5);
            Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);
        }

        Component.Destroy(shelf);
        // The destroyed shelf is looked for only after a frame has run.
        Frame();
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out _, 4));
        Assert.Equal(0, EngineErrors.Count);
    }

    [Fact]
    public void Adding_a_body_above_a_static_collider_makes_it_move()
    {
        Ground();
        var crate = Make("Crate");
        crate.Transform.Position = new Vector3(0, 3, 0);
        var box = crate.AddComponent<BoxCollider>();
        Steps(20);
        // With no Rigidbody on it or above it, the collider is static scenery and keeps its exact
        // height.
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(3f, crate.Transform.Position.Y);

        var rb = crate.AddComponent<Rigidbody>();
        Steps(150);

        Assert.Same(rb, box.AttachedRigidbody);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);

        Component.Destroy(rb);
        Frame();
        // Removing the body detaches the collider but must not disable it.
        Assert.Null(box.AttachedRigidbody);
        Assert.True(box.IsActiveAndEnabled);
    }
    [Fact]
    public void A_resting_listener_made_kinematic_parts_from_the_ground_without_failing_the_step()
    {
        Ground();
        var crate = Crate(new Vector3(0, 0.6f, 0), Vector3.One);
        var recorder = crate.GameObject.AddComponent<ContactRecorder>();
        Steps(100);
        Assert.Equal(1, recorder.Count("Enter:Ground"));

        // The crate is resting on the ground with a listener attached when it turns kinematic. The
        // existing contact then joins two sides that the simulation does not move, and the steps
        // must get through that without logging an error.
        crate.IsKinematic = true;
        Steps(20);
        crate.IsKinematic = false;
        Steps(50);

        Assert.Equal(0, EngineErrors.Count);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.05f);
    }
}

/// <summary>Calls a test's action on the first contact.</summary>
public sealed class CollisionProbe : Engine.Component
{
    /// <summary>
    /// May be left null, and contacts are then ignored. It runs on each enter report, so values a
    /// test captures are those of the latest one.
    /// </summary>
    public Action<Collision>? OnEnter;

    protected internal override void OnCollisionEnter(Collision collision) => OnEnter?.Invoke(collision);

}

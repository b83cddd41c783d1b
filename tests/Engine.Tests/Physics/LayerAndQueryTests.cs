/*
 * Checks which colliders touch or get found, depending on layers, masks and triggers. Some tests
 * step the world and read where bodies come to rest; the others ask raycast and overlap queries,
 * often with no step at all, so queries must see colliders as soon as they are added. The last
 * test reads collider bounds under scaled parents.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class LayerAndQueryTests : PhysicsTest
{
    [Fact]
    public void The_static_only_layer_is_named_and_set_up_by_default()
    {
        Assert.Equal(P.WithStaticOnlyLayer, Layers.NameToLayer("WithStaticOnly"));
        Assert.True(P.GetCollidesWithStaticOnly(P.WithStaticOnlyLayer));
        Assert.False(P.GetCollidesWithStaticOnly(Layers.Default));
    }

    [Fact]
    public void A_body_on_WithStaticOnly_falls_through_bodies_but_lands_on_scenery()
    {
        Ground();
        // Lower is dynamic and Shelf is kinematic, so both kinds of body stand in the ball's path.
        // Ending at 0.5, its own radius above the ground, means the ball passed through both.
        var lower = Crate(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), name: "Lower");
        var shelf = Crate(new Vector3(0, 3, 0), new Vector3(2, 0.2f, 2), kinematic: true, name: "Shelf");
        var removed = Ball(new Vector3(0, 5, 0), name: "Removed");
        removed.GameObject.Layer = Layers.NameToLayer("WithStaticOnly");

        Steps(200);

        Assert.Equal(0.5f, removed.Transform.Position.Y, 0.03f);
        Assert.Equal(0.5f, lower.Transform.Position.Y, 0.03f);
        // The exact comparison shows that the shelf was not nudged as the ball went through.
        Assert.Equal(3f, shelf.Transform.Position.Y);
    }

    [Fact]
    public void Moving_a_resting_body_to_WithStaticOnly_drops_it_through_what_holds_it()
    {
        Ground();
        Crate(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), name: "Lower");
        var top = Ball(new Vector3(0, 1.5f, 0), name: "Top");
        Steps(100);
        Assert.Equal(1.5f, top.Transform.Position.Y, 0.03f);

        // The ball has had 100 steps to settle on the crate. The layer change alone must end that
        // contact and set it moving, with no wake-up call from the test.
        top.GameObject.Layer = P.WithStaticOnlyLayer;
        Steps(100);

        Assert.Equal(0.5f, top.Transform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ignored_layer_pairs_pass_through_each_other(bool ignore)
    {
        Layers.Define(20, "Ghosts");
        P.IgnoreLayerCollision(20, Layers.Default, ignore);
        // The pair was set as 20 and Default and is read in the other order, so the setting must
        // not depend on the order.
        Assert.Equal(ignore, P.GetIgnoreLayerCollision(Layers.Default, 20));
        Ground().GameObject.Layer = 20;
        var ball = Ball(new Vector3(0, 1, 0));

        Steps(60);

        // Ground at y = 0 would stop the ball at 0.5, so a height below -1 means that it fell
        // through. The false case guards against layer 20 ignoring collisions by itself.
        Assert.Equal(ignore, ball.Transform.Position.Y < -1);
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, "Sleeping")]
    [InlineData(QueryTriggerInteraction.Ignore, "Wall")]
    [InlineData(QueryTriggerInteraction.UseGlobal, "Sleeping")]
    public void A_ray_from_the_camera_through_a_screen_point_hits_a_trigger_only_when_asked(QueryTriggerInteraction triggers, string expected)
    {
        var sleeping = Crate(new Vector3(0, 0, 0), Vector3.One, kinematic: true, name: "Sleeping");
        // The trigger stands in front of the solid wall, so the name that is hit tells whether the
        // query counted triggers.
        sleeping.GetComponent<Collider>()!.IsTrigger = true;
        var wall = Make("Wall");
        wall.Transform.Position = new Vector3(0, 0, 5);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 1);
        var cameraObject = Make("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // A point slightly off the centre of the screen gives a slanted ray, which a shortcut
        // along the camera's forward axis would not match.
        var screenPoint = new Vector2(Screen.Width * 0.52f, Screen.Height * 0.49f);
        var ray = camera.ScreenPointToRay(screenPoint);

        Assert.True(P.Raycast(ray, out var hit, float.PositiveInfinity, P.DefaultRaycastLayers, triggers));
        Assert.Equal(expected, hit.Collider.Name);
        // Near faces lie half a unit before the centres: 0 - 0.5 = -0.5 for the crate and 5 - 0.5
        // = 4.5 for the wall.
        Assert.Equal(expected == "Sleeping" ? -0.5f : 4.5f, hit.Point.Z, 0.001f);
        Assert.Equal(-1f, hit.Normal.Z, 0.001f);
        Assert.Equal(expected == "Sleeping" ? sleeping : null, hit.Rigidbody);
    }

    [Fact]
    public void A_ray_stops_at_the_first_solid_collider_on_its_layers_within_its_length()
    {
        Layers.Define(21, "Shields");
        var near = Crate(new Vector3(0, 0, 2), Vector3.One, kinematic: true, name: "Near");
        near.GameObject.Layer = 21;
        Crate(new Vector3(0, 0, 4), Vector3.One, kinematic: true, name: "Middle");
        Crate(new Vector3(0, 0, 6), Vector3.One, kinematic: true, name: "Far");
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(P.Raycast(ray, out var all, 100, P.AllLayers, false));
        Assert.Equal("Near", all.Collider.Name);
        // The mask has each bit set except 21, so the ray passes Near and stops at Middle, whose
        // near face is at 4 - 0.5 = 3.5.
        Assert.True(P.Raycast(ray, out var skipShields, 100, ~(1 << 21), false));
        Assert.Equal("Middle", skipShields.Collider.Name);
        Assert.Equal(new Vector3(0, 0, 3.5f), skipShields.Point);
        // Near's face is at z = 1.5, beyond a ray of length 1. The next call selects a layer that
        // holds no object here.
        Assert.False(P.Raycast(ray, out _, 1, P.AllLayers, false));
        Assert.False(P.Raycast(ray, out _, 100, 1 << 22, false));
    }

    [Fact]
    public void A_sphere_overlap_finds_the_colliders_on_its_mask_into_a_buffer()
    {
        Layers.Define(23, "Blocks");
        var a = Crate(new Vector3(0, 0, 0), Vector3.One, kinematic: true, name: "A");
        var b = Make("B");
        b.Transform.Position = new Vector3(1.2f, 0, 0);
        b.AddComponent<SphereCollider>();
        b.Layer = 23;
        Crate(new Vector3(5, 0, 0), Vector3.One, kinematic: true, name: "Away");
        var buffer = new Collider[4];

        // The query sphere covers x from 0.1 to 1.1. A's face is at 0.5 and B's centre at 1.2, so
        // both overlap it, while Away begins at 4.5.
        Assert.Equal(2, P.OverlapSphere(new Vector3(0.6f, 0, 0), 0.5f, buffer));
        // The names are sorted because the test does not rely on the order in which the buffer is
        // filled. Only the first two slots are read, as the rest are unused.
        Assert.Equal(["A", "B"], buffer.Take(2).Select(c => c.Name).Order());
        Assert.Equal(1, P.OverlapSphere(new Vector3(0.6f, 0, 0), 0.5f, buffer, 1 << 23));
        Assert.Equal("B", buffer[0].Name);
        Assert.False(P.CheckSphere(new Vector3(0, 3, 0), 0.5f));
        Assert.Equal(new Vector3(1, 1, 1), a.GetComponent<Collider>()!.Bounds.Size);
    }

    [Fact]
    public void Colliders_scale_with_the_world_scale_of_their_object()
    {
        var parent = Make("Parent");
        // World scale multiplies along the chain: (2 x 1, 0.3 x 1, 1 x 3) gives a unit box the
        // size (2, 0.3, 3).
        parent.Transform.LocalScale = new Vector3(2, 0.3f, 1);
        var child = Make("Child", parent);
        child.Transform.LocalScale = new Vector3(1, 1, 3);
        var box = child.AddComponent<BoxCollider>();
        Steps(1);

        var size = box.Bounds.Size;
        Assert.Equal(2f, size.X, 1e-4f);
        Assert.Equal(0.3f, size.Y, 1e-4f);
        Assert.Equal(3f, size.Z, 1e-4f);

        parent.Transform.LocalScale = Vector3.One;
        // Bounds must follow the new scale before any step runs, and the step after it must not
        // bring the old size back.
        Assert.Equal(1f, box.Bounds.Size.Y, 1e-4f);
        Steps(1);
        Assert.Equal(1f, box.Bounds.Size.Y, 1e-4f);

        var outside = Make("Outside");
        // The object is inactive before it gets its collider, so Bounds must work without the
        // collider having joined the world.
        outside.SetActive(false);
        outside.Transform.LocalScale = new Vector3(3, 1, 1);
        var template = outside.AddComponent<BoxCollider>();
        Assert.Equal(3f, template.Bounds.Size.X, 1e-4f);
    }
}

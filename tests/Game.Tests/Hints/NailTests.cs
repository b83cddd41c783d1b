/*
 * Checks how a Nail catches a falling body. The constructor builds a kinematic object at height 2
 * with a trigger sphere and a hinge; the tests then place colliders and advance the simulation
 * with Step. The first body to touch the trigger uses the nail up: the hinge connects to it, the
 * hole is reparented to it and the nail's collider is switched off. A collider without a Rigidbody
 * leaves the nail waiting.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Games.Corvel;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Hints;

public sealed class NailTests : EngineTest
{
    private readonly Nail _nail;
    private readonly GameObject _hole;

    public NailTests()
    {
        var go = Make("Nail");
        go.Transform.Position = new Vector3(0, 2, 0);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = 0.2f;
        trigger.IsTrigger = true;
        go.AddComponent<HingeJoint>().Axis = Vector3.UnitZ;
        _hole = Make("Hole", go);
        _nail = go.AddComponent<Nail>();
        _nail.HoleContent = _hole.Transform;
    }

    private static Rigidbody Plank(string aName, float aY)
    {
        var go = Make(aName);
        // The plank is 2 wide and centred at x 0.8, so it spans -0.2 to 1.8: it crosses the nail
        // at x 0 with its weight to one side.
        go.Transform.Position = new Vector3(0.8f, aY, 0);
        var body = go.AddComponent<Rigidbody>();
        go.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 0.2f);
        Make("Look", go).AddComponent<MeshRenderer>().Material = new Material("Wood");
        return body;
    }

    [Fact]
    public void The_nail_pins_the_first_body_only_and_the_hole_travels_with_it()
    {
        Assert.True(_nail.IsActive);
        var first = Plank("First", 3);
        Step(1.5);

        Assert.False(_nail.IsActive);
        Assert.True(_nail.IsConnected);
        Assert.Same(first, _nail.GetComponent<HingeJoint>()!.ConnectedBody);
        Assert.Same(first.Transform, _hole.Transform.Parent);
        Assert.Equal(Nail.PinnedRenderQueue, first.GetComponentInChildren<MeshRenderer>()!.SharedMaterial.RenderQueue);
        Assert.False(_nail.GetComponent<Collider>()!.Enabled);
        // Hanging about 0.8 below a pivot at height 2 puts the centre near 1.2, so 0.5 separates a
        // pinned plank from a fallen one.
        Assert.True(first.Transform.Position.Y > 0.5f, "the pinned plank hangs from the nail");

        var second = Plank("Second", 4);
        Step(1.5);
        Assert.Same(first, _nail.GetComponent<HingeJoint>()!.ConnectedBody);
        Assert.True(second.Transform.Position.Y < first.Transform.Position.Y, "the second plank falls past");
    }

    [Fact]
    public void A_collider_without_a_body_leaves_the_nail_active()
    {
        var scenery = Make("Scenery");
        scenery.Transform.Position = new Vector3(0, 2, 0);
        scenery.AddComponent<BoxCollider>().Size = Vector3.One;
        Step(0.1);

        Assert.True(_nail.IsActive);
        Assert.False(_nail.IsConnected);
    }
}

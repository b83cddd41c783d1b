/*
 * Checks when trigger colliders report enters and exits, that they push nothing, and that a
 * kinematic trigger object can be turned into a solid, falling one. TriggerBox and Visitor build
 * overlapping pairs around the origin, and a ContactRecorder on an object collects its events as
 * text in the order they arrive. Changes are made between calls to Steps, so the tests can tell
 * what a change does at once from what the next step reports.
 */
using System.Numerics;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsTest
{
    /// <summary>A trigger box at the origin, on a kinematic body (as a sleeping level object) or without a body.</summary>
    private static (BoxCollider Trigger, ContactRecorder Recorder) TriggerBox(bool withBody)
    {
        var go = Make("Trigger");
        if (withBody)
        {
            go.AddComponent<Rigidbody>().IsKinematic = true;
        }

        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        return (box, go.AddComponent<ContactRecorder>());
    }

    /// <summary>
    /// Places a collider 0.5 from the origin, well inside the trigger box that reaches 1 each way.
    /// Any kind other than the three named ones, such as "static", gives a sphere without a body.
    /// </summary>
    private static Collider Visitor(string kind)
    {
        var at = new Vector3(0.5f, 0, 0);
        switch (kind)
        {
            case "kinematic":
                return Ball(at, kinematic: true, name: "Visitor").GetComponent<Collider>()!;
            case "sleeping":
                var rb = Ball(at, name: "Visitor");
                // Put to sleep before the first step, so the overlap has to be found without the
                // ball ever having moved.
                rb.Sleep();
                return rb.GetComponent<Collider>()!;
            case "sleeping trigger":
                // This one is kinematic with a trigger collider; Sleep is not called on it.
                var sleeper = Ball(at, kinematic: true, name: "Visitor");
                var c = sleeper.GetComponent<Collider>()!;
                c.IsTrigger = true;
                return c;
            default:
                var go = Make("Visitor");
                go.Transform.Position = at;
                return go.AddComponent<SphereCollider>();
        }
    }

    /// <summary>
    /// The trigger-against-trigger pair runs only with a body on the box; the other three kinds run
    /// both with and without one.
    /// </summary>
    [Theory]
    [InlineData("kinematic", true)]
    [InlineData("sleeping", true)]
    [InlineData("static", true)]
    [InlineData("sleeping trigger", true)]
    [InlineData("kinematic", false)]
    [InlineData("sleeping", false)]
    [InlineData("static", false)]
    public void A_trigger_reports_each_overlapping_collider_once_to_both_sides(string kind, bool triggerHasBody)
    {
        var (_, recorder) = TriggerBox(triggerHasBody);
        var visitor = Visitor(kind);
        var visitorRecorder = visitor.GameObject.AddComponent<ContactRecorder>();

        // Many steps with the overlap unchanged: a report repeated on a later step would show up
        // as an extra entry in the lists compared below.
        Steps(20);

        Assert.Equal(["TriggerEnter:Visitor"], recorder.Events);
        Assert.Equal(["TriggerEnter:Trigger"], visitorRecorder.Events);
    }

    [Fact]
    public void A_trigger_pushes_nothing()
    {
        var (trigger, _) = TriggerBox(withBody: false);
        trigger.Transform.Position = new Vector3(0, 2, 0);
        var ball = Ball(new Vector3(0, 4, 0));

        Steps(60);

        // The trigger spans heights 1 to 3, so a solid box would stop the ball at 3.5. There is no
        // ground here, so an unhindered ball drops below zero.
        Assert.True(ball.Transform.Position.Y < 0, $"ball stopped at {ball.Transform.Position}");
    }

    [Fact]
    public void Disabling_and_enabling_a_trigger_reports_every_overlap_anew_at_the_next_step()
    {
        var (trigger, recorder) = TriggerBox(withBody: true);
        Visitor("kinematic");
        var other = Visitor("static");
        other.Transform.Position = new Vector3(-0.5f, 0, 0);
        other.Name = "Other";
        Steps(5);
        Assert.Equal(2, recorder.TriggerEnters);

        for (var round = 1; round <= 3; round++)
        {
            trigger.Enabled = false;
            trigger.Enabled = true;
            // Switching off and on reports nothing by itself; the new enters come with the next
            // step. In round 1 the count is still 2 here, becomes 4 after one step and stays 4
            // after five more. Round 3 ends at 8.
            Assert.Equal(2 * round, recorder.TriggerEnters);
            Steps(1);
            Assert.Equal(2 * (round + 1), recorder.TriggerEnters);
            Steps(5);
            Assert.Equal(2 * (round + 1), recorder.TriggerEnters);
        }
    }

    [Fact]
    public void Leaving_a_trigger_reports_an_exit_and_coming_back_a_new_enter()
    {
        var (_, recorder) = TriggerBox(withBody: false);
        var visitor = Ball(new Vector3(0.5f, 0, 0), kinematic: true, name: "Visitor");
        Steps(2);

        // Steps must run while the ball is outside, or the two moves would leave it overlapping
        // with no exit to report.
        visitor.Transform.Position = new Vector3(10, 0, 0);
        Steps(3);
        visitor.Transform.Position = new Vector3(0, 0, 0);
        Steps(3);

        Assert.Equal(["TriggerEnter:Visitor", "TriggerExit:Visitor", "TriggerEnter:Visitor"], recorder.Events);
    }

    [Fact]
    public void A_sleeping_object_that_wakes_becomes_solid_and_reports_overlaps_when_its_colliders_are_cycled()
    {
        // A sleeping level object: kinematic body, trigger collider, hanging over scenery.
        Ground();
        var sleeper = Crate(new Vector3(0, 3, 0), Vector3.One, kinematic: true, name: "Sleeper");
        var collider = sleeper.GetComponent<BoxCollider>()!;
        collider.IsTrigger = true;
        var recorder = sleeper.GameObject.AddComponent<ContactRecorder>();
        // Unit boxes with centres 0.6 apart overlap by 0.4, which gives the single enter expected
        // below.
        var neighbour = Crate(new Vector3(0.6f, 3, 0), Vector3.One, kinematic: true, name: "Neighbour");
        neighbour.GetComponent<BoxCollider>()!.IsTrigger = true;
        Steps(3);
        Assert.Equal(1, recorder.TriggerEnters);

        // With the neighbour gone before the collider is cycled, there is no overlap left to
        // report, so the count stays at 1.
        neighbour.GameObject.SetActive(false);
        collider.Enabled = false;
        collider.Enabled = true;
        Steps(1);
        Assert.Equal(1, recorder.TriggerEnters);

        collider.IsTrigger = false;
        sleeper.IsKinematic = false;
        Steps(150);

        Assert.Equal(0.5f, sleeper.Transform.Position.Y, 0.03f);
        // "Enter" without the "Trigger" prefix is a solid contact, which shows that the collider
        // stopped being a trigger.
        Assert.Contains("Enter:Ground", recorder.Events);
    }

    [Theory]
    [InlineData("solid scale dynamic")]
    [InlineData("scale dynamic solid")]
    [InlineData("dynamic solid scale")]
    public void A_flattened_sleeper_woken_in_any_order_lands_at_full_size(string order)
    {
        Ground();
        var sleeper = Crate(new Vector3(0, 3, 0), Vector3.One, kinematic: true, name: "Sleeper");
        var box = sleeper.GetComponent<BoxCollider>()!;
        box.IsTrigger = true;
        sleeper.Transform.LocalScale = new Vector3(1, 0.3f, 1);
        Steps(5);
        // The unit box scaled by 0.3 must already be flat in its bounds, so that growing back is a
        // real change.
        Assert.Equal(0.3f, box.Bounds.Size.Y, 1e-3f);

        // All three changes are applied with no step between them, so each order passes through
        // different half-changed states. The word "dynamic" falls to the default case.
        foreach (var change in order.Split(' '))
        {
            switch (change)
            {
                case "solid":
                    box.IsTrigger = false;
                    break;
                case "scale":
                    sleeper.Transform.LocalScale = Vector3.One;
                    break;
                default:
                    sleeper.IsKinematic = false;
                    break;
            }
        }

        Steps(150);

        Assert.Equal(1f, box.Bounds.Size.Y, 1e-3f);
        // Half the full height is 0.5. A body that kept its flattened shape would settle at 0.15
        // instead.
        Assert.Equal(0.5f, sleeper.Transform.Position.Y, 0.03f);
    }
}

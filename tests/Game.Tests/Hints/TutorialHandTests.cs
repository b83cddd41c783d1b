/*
 * Checks the timing of the tutorial hand and the callbacks it fires through TutorialClick. The
 * animation runs through approach, hold, lift and pause, and deactivating its root resets it for a
 * fresh start.
 */
using System.Numerics;
using Game.Scripts;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Hints;

public sealed class TutorialHandTests : EngineTest
{
    [Fact]
    public void HandPressesThenLiftsAndRestartsWhenReactivated()
    {
        var root = Make("Step");
        var hand = Make("Hand", root);
        hand.Transform.LocalPosition = new Vector3(1, 2, 0);
        var click = root.AddComponent<TutorialClick>();
        var events = new List<string>();
        click.SetEventOnMouseDown(() => events.Add("down")).SetEventOnMouseUp(() => events.Add("up"));
        var anim = root.AddComponent<TutorialHandAnimation>();
        anim.Hand = hand;
        // Switching off and on restarts the animation now that Hand is assigned, so the timings
        // below count from zero.
        root.SetActive(false);
        root.SetActive(true);

        Step(anim.ApproachTime + 0.1);
        Assert.Equal(["down"], events);
        Assert.Equal(new Vector3(1, 2, 0), hand.Transform.LocalPosition);

        // One whole cycle from 0.1 s into the first hold ends 0.1 s into the second, hence one
        // "up" and one more "down".
        Step(anim.HoldTime + anim.LiftTime + anim.PauseTime + anim.ApproachTime);
        Assert.Equal(["down", "up", "down"], events);

        root.SetActive(false);
        // A stopped hand goes back to its lifted position, ready to approach again.
        Assert.Equal(new Vector3(1, 2, 0) + anim.LiftOffset, hand.Transform.LocalPosition);
        root.SetActive(true);
        Assert.Equal(0, anim.PressCount);
        Step(anim.ApproachTime + 0.1);
        Assert.Equal(1, anim.PressCount);
    }

    [Fact]
    public void ClearedEventsAreNotCalled()
    {
        var click = Make("Hand").AddComponent<TutorialClick>();
        var calls = 0;
        click.SetEventOnMouseDown(() => calls++).SetEventOnMouseUp(() => calls++);
        click.ClearEvents();
        click.OnAnimationMouseDown();
        click.OnAnimationMouseUp();
        Assert.Equal(0, calls);
    }
}

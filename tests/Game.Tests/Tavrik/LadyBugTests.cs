/*
 * Follows the ladybug through its life: standing, walking, taking off when nothing touches it,
 * flying home by two points, falling off the screen or being burnt. Most tests wait until
 * IsTestingContact is set and then switch off the ledge to force a take-off. The outcome is read
 * from the inherited WinShownAt and FailShownAt, which hold an entry for each time a screen was
 * shown.
 */
using Engine;
using Game.Games.Tavrik;
using Xunit;

namespace Game.Tests.Tavrik;

public sealed class LadyBugTests : DrawingLevelTest
{
    private static LadyBug Bug(string aName = "LadyBug") => Find<LadyBug>(aName);

    /// <summary>Runs physics steps one at a time (a frame each until a step has run).</summary>
    private static void Steps(int aCount)
    {
        for (var i = 0; i < aCount; i++)
        {
            var before = Time.FixedStepCount;
            // A frame may pass without a physics step, so frames are run until the counter moves.
            while (Time.FixedStepCount == before)
            {
                Frame();
            }
        }
    }

    [Fact]
    public void ItTakesOffOnTheNinthStepWithoutContact()
    {
        Load("BugLedge");
        var bug = Bug();
        RunUntil(() => bug.IsTestingContact, 2, "contact testing");
        // Ten steps are more than the nine that cause a take-off, so a count still at 0 shows that
        // standing on the ledge keeps it from growing.
        Steps(10);
        Assert.False(bug.IsFlying);
        Assert.Equal(0, bug.NoContactCount);

        Placement("Ledge").GameObject.SetActive(false);
        var seen = new List<(int Count, bool Flying)>();
        // The limit of 12 ends the loop if the ladybug never flies. Otherwise the last entry is
        // the take-off itself.
        for (var i = 0; i < 12 && !bug.IsFlying; i++)
        {
            Steps(1);
            seen.Add((bug.NoContactCount, bug.IsFlying));
        }

        // Eight steps in the air keep it falling; the ninth sends it flying.
        Assert.Contains((8, false), seen);
        Assert.Equal((9, true), seen[^1]);
        Assert.DoesNotContain(seen, s => s.Flying && s.Count < 9);
    }

    [Fact]
    public void ItWalksTheGroundToItsTargetAndBackWithoutTakingOff()
    {
        Load("BugWalk");
        var bug = Bug();
        var move = bug.GetComponent<MoveSystem>()!;
        var minX = float.MaxValue;
        var maxX = float.MinValue;
        var walked = false;
        // The condition also gathers the extremes of the walk each time it is checked. It normally
        // ends at nine seconds of game time, below the limit of 10, and an early take-off ends it
        // for the checks below to catch.
        RunUntil(() =>
        {
            var x = bug.Transform.Position.X;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            walked |= move.IsWalking;
            return bug.IsFlying || Time.GameTime > 9;
        }, 10, "nine seconds of walking");

        Assert.True(walked);
        Assert.False(bug.IsFlying);
        Assert.True(move.Active);
        // The two ends of the walk are at about x 1 and x -3, each with a tolerance of 0.1.
        Assert.InRange(maxX, 0.9f, 1.1f);
        Assert.InRange(minX, -3.1f, -2.9f);
        Assert.Equal(-5.76f, bug.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void AFlightThroughBothHomePointsWinsAndTakesTheLadybugIn()
    {
        Load("BugLedge");
        var bug = Bug();
        RunUntil(() => bug.IsTestingContact, 2, "contact testing");
        Placement("Ledge").GameObject.SetActive(false);
        RunUntil(() => bug.IsFlying, 1, "take-off");
        Assert.Equal("Prehome", bug.FlyTarget!.Name);
        // The wait also ends if the ladybug no longer exists, so a quick arrival does not hang it.
        RunUntil(() => bug.FlyTarget?.Name == "Door" || !Component.Exists(bug), 10, "the way by the point before the home");

        RunUntil(() => WinShownAt.Count > 0, 10, "the win");
        // IsGone is read from the kept reference straight after the win. The object drops out of
        // the scene search only after one more frame.
        Assert.True(bug.IsGone);
        Frame();
        Assert.Empty(GameObject.FindObjectsOfType<LadyBug>());
        Assert.Empty(FailShownAt);
    }

    [Fact]
    public void TheFirstLadybugHomeWinsAndTheSecondChangesNothing()
    {
        Load("BugPair");
        RunUntil(() => Find<LadyBug>("Far").IsTestingContact, 2, "contact testing");
        Placement("Ledge").GameObject.SetActive(false);
        Placement("FarLedge").GameObject.SetActive(false);

        RunUntil(() => WinShownAt.Count > 0, 10, "the first arrival");
        // The win comes while the other ladybug is still on its way, so it does not wait for both.
        Assert.NotEmpty(GameObject.FindObjectsOfType<LadyBug>());
        RunUntil(() => GameObject.FindObjectsOfType<LadyBug>().Count == 0, 10, "the second arrival");
        Step(2);

        Assert.Single(WinShownAt);
        Assert.Empty(FailShownAt);
    }

    [Fact]
    public void AFallBelowTheScreenLosesOneSecondLater()
    {
        Load("BugFall");
        // A negative start value shows afterwards whether the event was raised at all.
        var fellAt = -1.0;
        LadyBug.EVENT_FALL_DOWN += _ => fellAt = Time.GameTime;

        RunUntil(() => FailShownAt.Count > 0, 5, "the fail screen");

        Assert.True(fellAt > 0);
        Assert.Equal(1.0, FailShownAt[0] - fellAt, 0.05);
        Assert.Empty(GameObject.FindObjectsOfType<LadyBug>());
        // Two seconds are longer than the one-second delay, so a second fail screen would have
        // shown by now.
        Step(2);
        Assert.Single(FailShownAt);
    }

    [Fact]
    public void ALaserOnTheFlightBurnsTheLadybugAndLoses()
    {
        Load("BugLaser");
        var bug = Bug();
        // Taken before the burn, so that the effect can still be checked once the fail screen is
        // up.
        var blast = bug.BlastEffect!;
        var burntAt = -1.0;
        LadyBug.EVENT_FALL_DOWN += _ => burntAt = Time.GameTime;
        RunUntil(() => bug.IsTestingContact, 2, "contact testing");
        Placement("Ledge").GameObject.SetActive(false);

        RunUntil(() => burntAt > 0, 6, "the burn");
        // Being in flight tells the burn from a fall, since both raise the same event.
        Assert.True(bug.IsFlying);
        Assert.True(blast.IsPlaying);
        RunUntil(() => FailShownAt.Count > 0, 2, "the fail screen");
        Assert.Equal(1.0, FailShownAt[0] - burntAt, 0.05);
        Assert.Empty(WinShownAt);
        Assert.True(Component.Exists(blast));
    }
}

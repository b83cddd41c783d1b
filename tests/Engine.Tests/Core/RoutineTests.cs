/*
 * Checks when routines resume, what their waits measure and what ends them. The routines write
 * marks into one list, _marks, and the tests compare it after moving time on with Frame or Step.
 * For physics-step tests the host writes "fixed" into the same list, which makes the order of hook
 * and resume visible.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Core;

public sealed class RoutineTests : EngineTest
{
    private readonly Host _host;
    private readonly List<string> _marks = new();

    public RoutineTests() => _host = Make("host").AddComponent<Host>();

    /// <summary>
    /// The wait is over once run times scale passes 0.5: at scale 0.5, a run of 0.95 s gives 0.475
    /// and 1.05 s gives 0.525. At scale 0 it never ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45, false)]
    [InlineData(1f, 0.55, true)]
    [InlineData(0.5f, 0.95, false)]
    [InlineData(0.5f, 1.05, true)]
    [InlineData(0f, 10, false)]
    public void Game_seconds_follow_the_time_scale(float scale, double run, bool done)
    {
        Time.TimeScale = scale;
        _host.StartRoutine(After(Wait.Seconds(0.5f), "done"));

        Step(run);

        Assert.Equal(done, _marks.Contains("done"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Real_seconds_ignore_the_time_scale(float scale)
    {
        Time.TimeScale = scale;
        _host.StartRoutine(After(Wait.RealSeconds(0.5f), "done"));

        // 0.45 s is short of the wait, and the next 0.1 s takes the total to 0.55 s, at either
        // scale.
        Step(0.45);
        Assert.Empty(_marks);
        Step(0.1);
        Assert.Equal(["done"], _marks);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_start_call_and_resumes_one_frame_later()
    {
        _host.StartRoutine(Frames());
        Assert.Equal(["0"], _marks);

        Frame();
        Assert.Equal(["0", "1"], _marks);
    }

    [Fact]
    public void Step_waits_resume_at_the_end_of_each_physics_step_after_the_step_hooks()
    {
        _host.StartRoutine(Steps(3));
        Step(0.1);

        // Five physics steps: three are followed by a mark, and the last two stand alone because
        // the routine has ended.
        Assert.Equal(["fixed", "step 1", "fixed", "step 2", "fixed", "step 3", "fixed", "fixed"], _marks.Take(8));
    }

    [Fact]
    public void Step_waits_stand_still_while_paused()
    {
        Time.TimeScale = 0;
        _host.StartRoutine(Steps(1));

        Step(1);

        Assert.DoesNotContain("step 1", _marks);
    }

    [Fact]
    public void Nested_routines_are_awaited()
    {
        // Outer yields another enumerator and goes on only when that one has finished, so "inner"
        // must come first.
        _host.StartRoutine(Outer());

        Step(0.5);

        Assert.Equal(["inner", "outer"], _marks);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("stop all")]
    public void A_routine_dies_with_its_host_and_stays_dead_when_the_host_returns(string how)
    {
        var routine = _host.StartRoutine(After(Wait.Seconds(0.2f), "done"));
        var steps = _host.StartRoutine(Steps(20));
        Frame();
        switch (how)
        {
            case "destroy":
                GameObject.Destroy(_host.GameObject);
                break;
            case "disable":
                _host.Enabled = false;
                break;
            case "deactivate":
                _host.GameObject.SetActive(false);
                break;
            default:
                _host.StopAllRoutines();
                break;
        }

        // Destroy takes effect at the end of this frame, so the step routine may still resume once
        // in it. That is why "step 1" is tolerated below and "step 2" is not.
        Frame();
        // The same two calls undo all four cases; after "destroy" they reach a destroyed object
        // and must not throw.
        _host.GameObject.SetActive(true);
        _host.Enabled = true;
        Step(1);

        Assert.True(routine.IsDone && steps.IsDone);
        Assert.DoesNotContain("done", _marks);
        Assert.DoesNotContain("step 2", _marks);
    }

    [Fact]
    public void A_routine_that_throws_ends_and_is_reported_while_others_go_on()
    {
        // The error count is shared, so it is cleared first to count this fault alone, and again
        // at the end to leave none behind.
        EngineErrors.Reset();
        var bad = _host.StartRoutine(Throws());
        _host.StartRoutine(After(Wait.Seconds(0.1f), "done"));

        Step(0.3);

        Assert.True(bad.IsDone);
        Assert.Equal(1, EngineErrors.Count);
        Assert.Equal(["done"], _marks);
        EngineErrors.Reset();
    }

    private IEnumerator After(Wait wait, string mark)
    {
        yield return wait;
        _marks.Add(mark);
    }

    private IEnumerator Frames()
    {
        _marks.Add("0");
        yield return null;
        _marks.Add("1");
    }

    private IEnumerator Steps(int count)
    {
        // Runs inside the start call, before any physics step, so the host's first "fixed" is not
        // missed.
        _host.Marks = _marks;
        for (var i = 1; i <= count; i++)
        {
            yield return Wait.FixedStep;
            _marks.Add("step " + i);
        }
    }

    private IEnumerator Outer()
    {
        yield return After(Wait.Seconds(0.1f), "inner");
        _marks.Add("outer");
    }

    private static IEnumerator Throws()
    {
        // Yields first, so that the exception comes up while a frame runs and not in the call that
        // starts the routine.
        yield return null;
        throw new InvalidOperationException("routine fault");
    }

    private sealed class Host : Component
    {
        /// <summary>
        /// Null until Steps sets it; in the other tests the host therefore writes nothing and
        /// _marks holds only the routines' own marks.
        /// </summary>
        public List<string>? Marks;

        protected internal override void FixedUpdate() => Marks?.Add("fixed");
    }
}

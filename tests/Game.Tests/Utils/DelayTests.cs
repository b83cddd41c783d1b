/*
 * Pins down when the Delay helpers call back and when they must not. Frames counts physics steps,
 * or sixtieths of a second of real time when unscaled; Second waits in game time or real time.
 * Each delay runs as a routine on a host component, so the tests also stop, disable and destroy
 * hosts. Most tests pass Count as the callback, step time, then compare _calls.
 */
using Engine;
using Game.Scripts.Utils;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Utils;

public sealed class DelayTests : EngineTest
{
    private readonly Host _host;
    /// <summary>
    /// xUnit creates a new instance for each test case, so the count starts at 0 every time.
    /// </summary>
    private int _calls;

    public DelayTests() => _host = Make("host").AddComponent<Host>();

    [Fact]
    public void Frames_with_a_count_of_zero_or_less_calls_back_inside_the_call()
    {
        // There is nothing to wait for, so the callback runs before Frames returns and no routine
        // comes back. The next call shows the same for a negative unscaled count.
        Assert.Null(Delay.Frames(_host, 0, Count));
        Delay.Frames(_host, -3, Count, true);

        Assert.Equal(2, _calls);
    }

    [Fact]
    public void Frames_calls_back_at_the_end_of_the_nth_physics_step()
    {
        // Starts at -1 so that a callback that never ran can't be mistaken for a step count.
        var steps = -1L;
        var start = Time.FixedStepCount;
        Delay.Frames(_host, 2, () => steps = Time.FixedStepCount - start);

        Step(0.2);

        Assert.Equal(2, steps);
    }

    [Fact]
    public void Frames_counts_no_steps_while_paused()
    {
        Time.TimeScale = 0;
        // A time scale of 0 stops the physics steps, so even a one-step delay waits until the game
        // resumes.
        Delay.Frames(_host, 1, Count);
        Step(1);
        Assert.Equal(0, _calls);

        Time.TimeScale = 1;
        Step(0.1);
        Assert.Equal(1, _calls);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Unscaled_frames_wait_count_sixtieths_of_real_time_once(float timeScale)
    {
        Time.TimeScale = timeScale;
        var start = Time.RealTime;
        var at = -1.0;
        Delay.Frames(_host, 3, () => { _calls++; at = Time.RealTime - start; }, true);

        Step(1);

        Assert.Equal(1, _calls);
        // Three sixtieths are 0.05 s. The callback can come up to one frame later, since time is
        // checked once per frame.
        Assert.InRange(at, 0.05 - 1e-6, 0.05 + HeadlessFrame);
    }

    /// <summary>
    /// At half speed, 0.5 s of game time takes 1 s of real time: nothing after 0.9 s, one call
    /// after 1.1 s. At scale 0 only the unscaled wait ends.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.5, 1)]
    [InlineData(0.5f, false, 0.9, 0)]
    [InlineData(0.5f, false, 1.1, 1)]
    [InlineData(0f, false, 5, 0)]
    [InlineData(0f, true, 0.55, 1)]
    public void Second_waits_game_time_or_real_time(float timeScale, bool unscaled, double run, int expected)
    {
        Time.TimeScale = timeScale;
        Delay.Second(_host, 0.5f, Count, unscaled);

        Step(run);

        Assert.Equal(expected, _calls);
    }

    [Theory]
    [InlineData("destroy host object")]
    [InlineData("destroy host component")]
    [InlineData("disable host")]
    [InlineData("deactivate parent")]
    public void A_routine_dies_with_its_host_and_never_calls_back(string how)
    {
        var parent = Make("parent");
        var host = Make("child", parent).AddComponent<Host>();
        Delay.Second(host, 0.5f, Count);
        Delay.Frames(host, 10, Count);
        Delay.Frames(host, 30, Count, true);
        // Lets the routines get under way, well before any of the three is due.
        Step(0.02);

        switch (how)
        {
            case "destroy host object":
                GameObject.Destroy(host.GameObject);
                break;
            case "destroy host component":
                Component.Destroy(host);
                break;
            case "disable host":
                host.Enabled = false;
                break;
            default:
                parent.SetActive(false);
                break;
        }

        Frame();
        // Switching the host back on shows that its routines were dropped and not merely paused;
        // paused ones would finish in the second that follows.
        if (how is "disable host" or "deactivate parent")
        {
            host.Enabled = true;
            parent.SetActive(true);
        }

        Step(1);

        Assert.Equal(0, _calls);
    }

    [Fact]
    public void A_delay_without_a_living_host_never_calls_back()
    {
        Engine.Diagnostics.Log.WriteToConsole = false;
        var gone = Make("gone").AddComponent<Host>();
        GameObject.DestroyImmediate(gone.GameObject);

        // A missing host and a destroyed one are treated alike: no routine is returned and the
        // callback never runs.
        Assert.Null(Delay.Second(null, 0.1f, Count));
        Assert.Null(Delay.Frames(gone, 2, Count));
        Step(0.5);
        Engine.Diagnostics.Log.WriteToConsole = true;

        Assert.Equal(0, _calls);
    }

    [Fact]
    public void A_stopped_delay_never_calls_back()
    {
        var routine = Delay.Second(_host, 0.1f, Count);
        _host.StopRoutine(routine);

        Step(0.5);

        Assert.Equal(0, _calls);
    }

    [Fact]
    public void Stopping_all_routines_of_the_host_drops_its_delays_only()
    {
        var other = Make("other").AddComponent<Host>();
        Delay.Second(_host, 0.1f, Count);
        Delay.Second(other, 0.1f, Count);

        _host.StopAllRoutines();
        Step(0.5);

        // The single call comes from the other host, whose routine must survive.
        Assert.Equal(1, _calls);
    }

    /// <summary>
    /// One frame at 60 per second, with a small margin for rounding.
    /// </summary>
    private static double HeadlessFrame => 1.0 / 60 + 1e-6;

    private void Count() => _calls++;

    /// <summary>
    /// Empty on purpose: routines need a component to run on, and nothing more.
    /// </summary>
    private sealed class Host : Component
    {
    }
}

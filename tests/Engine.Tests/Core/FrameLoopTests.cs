/*
 * Checks how the frame loop divides time into fixed physics steps of 0.02 s. Step runs many frames
 * through the test base, while EngineLoop.Frame feeds in a single frame of a chosen length. The
 * assertions compare the static Time counters, and a probe component records what the clock reads
 * inside a step.
 */
using Engine;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Core;

public sealed class FrameLoopTests : EngineTest
{
    [Theory]
    [InlineData(1f, 1.0, 50)]
    [InlineData(0.5f, 1.0, 25)]
    [InlineData(0f, 1.0, 0)]
    [InlineData(2f, 1.0, 100)]
    public void Physics_runs_fifty_steps_per_second_of_game_time(float scale, double seconds, int steps)
    {
        Time.TimeScale = scale;

        Step(seconds);

        // One step fewer is accepted because summed frame times can land just short of the last
        // step's boundary.
        Assert.InRange(Time.FixedStepCount, steps - 1, steps);
        Assert.Equal(seconds * scale, Time.GameTime, 4);
        Assert.Equal(seconds, Time.RealTime, 4);
        Assert.Equal(60, Time.FrameCount);
    }

    [Theory]
    [InlineData(10.0, 12)]
    [InlineData(0.25, 12)]
    [InlineData(0.1, 5)]
    public void A_long_frame_catches_up_a_bounded_number_of_steps(double frameSeconds, int steps)
    {
        // A 0.25 s frame holds 12 whole steps with 0.01 s left over. A 10 s frame gives the same
        // 12, since its length is first cut to MaximumDeltaTime.
        EngineLoop.Frame(frameSeconds);

        Assert.Equal(steps, Time.FixedStepCount);
        Assert.Equal(Math.Min(frameSeconds, Time.MaximumDeltaTime), Time.RealTime, 5);
    }

    [Fact]
    public void Inside_a_step_the_clock_reads_the_step_and_the_fixed_delta()
    {
        var seen = new List<(float Delta, double Time)>();
        Make("probe").AddComponent<Probe>().Seen = seen;

        Step(0.1);

        Assert.All(seen, s => Assert.Equal(Time.FixedDeltaTime, s.Delta));
        // Step i must read i * 0.02 as game time: 0.02, 0.04 and so on, not the time of the frame
        // that runs it.
        Assert.Equal(Enumerable.Range(1, seen.Count).Select(i => Math.Round(i * 0.02, 4)), seen.Select(s => Math.Round(s.Time, 4)));
    }

    [Fact]
    public void Game_time_after_many_frames_stays_aligned_with_the_steps()
    {
        Step(100);

        // Game time may lead the steps by the part of a step not yet simulated, but never by more
        // than one step, even after 100 s.
        Assert.InRange(Time.GameTime - Time.FixedTime, 0, Time.FixedDeltaTime);
        Assert.InRange(Time.FixedStepCount, 4999, 5000);
    }

    private sealed class Probe : Component
    {
        public List<(float Delta, double Time)> Seen = new();

        protected internal override void FixedUpdate() => Seen.Add((Time.DeltaTime, Time.GameTime));
    }
}

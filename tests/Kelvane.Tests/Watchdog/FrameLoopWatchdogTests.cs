/*
 * Runs a real watchdog against the engine's frame loop. One test blocks a frame inside a
 * component's update and checks that the hang callback fires while that frame is still blocked;
 * the other covers the rules for starting and stopping. Both stop the watchdog in a finally block,
 * so a failed assertion does not leave it running.
 */
using Engine;
using Pindle.Tests;
using Platform.Watchdog;
using Xunit;

namespace Kelvane.Tests.Watchdog;

public class FrameLoopWatchdogTests : EngineTest
{
    [Fact]
    public void A_frame_that_stalls_past_the_timeout_is_noticed_while_it_stalls()
    {
        var watchdog = new FrameLoopWatchdog();
        using var noticed = new ManualResetEventSlim();
        var hangs = 0;
        try
        {
            Assert.False(watchdog.Initialize(200, () =>
            {
                Interlocked.Increment(ref hangs);
                noticed.Set();
            }));
            Frame();

            // The frame stands still until the watchdog has noticed (or for at most 10 s).
            var stall = Make("Stall").AddComponent<StallingComponent>();
            // Must be set before the next frame, because the component does not wait while Until
            // is null.
            stall.Until = noticed;
            Frame();

            // Released is true only if the callback set the event within the 10 s wait.
            Assert.True(stall.Released, "the watchdog did not notice a frame stalled for 10 s");
            Assert.Equal(1, Volatile.Read(ref hangs));
        }
        finally
        {
            watchdog.Stop();
        }
    }

    [Fact]
    public void A_watchdog_runs_once_until_stopped_and_refuses_a_bad_timeout()
    {
        var watchdog = new FrameLoopWatchdog();
        Assert.Throws<ArgumentOutOfRangeException>(() => watchdog.Initialize(0, () => { }));
        watchdog.Initialize(9999, () => { });
        try
        {
            Assert.Throws<InvalidOperationException>(() => watchdog.Initialize(9999, () => { }));
        }
        finally
        {
            watchdog.Stop();
        }

        watchdog.Initialize(9999, () => { });
        watchdog.Stop();
    }
}

/*
 * Feeds HangDetector a counter and a time in milliseconds by hand, so the limits can be checked to
 * the millisecond without waiting.
 */
using Platform.Watchdog;
using Xunit;

namespace Kelvane.Tests.Watchdog;

public class HangDetectorTests
{
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void A_counter_standing_still_for_the_timeout_is_a_hang(long aStillMs, bool aHang)
    {
        var detector = new HangDetector(300);
        detector.Observe(7, 1000);

        Assert.Equal(aHang, detector.Observe(7, 1000 + aStillMs));
    }

    [Fact]
    public void A_stall_is_reported_once_and_a_moving_counter_re_arms_the_detector()
    {
        var detector = new HangDetector(300);
        detector.Observe(1, 0);

        // Time 400 reports the stall and 900 belongs to the same one. The new value at 950
        // restarts the count, so 1249 is 299 ms of standing still and 1250 is 300.
        Assert.Equal([true, false, false, false, true], new[]
        {
            detector.Observe(1, 400),
            detector.Observe(1, 900),
            detector.Observe(2, 950),
            detector.Observe(2, 1249),
            detector.Observe(2, 1250),
        });
    }
}

/*
 * Pins down which win numbers bring up the cross promotion and how long the automatic continue
 * waits with and without it.
 */
using Game.Games.Pindle;
using Xunit;

namespace Game.Tests.UI;

public class CrossPromoScheduleTests
{
    [Fact]
    public void From_level_ten_every_third_win()
    {
        var due = Enumerable.Range(1, 20).Where(w => CrossPromoSchedule.IsDue(10, 3, w)).ToArray();
        Assert.Equal(new[] { 10, 13, 16, 19 }, due);
    }

    /// <summary>
    /// A first level of 0 turns the promotion off; an interval of 0 makes it due once, at win 10
    /// but not at 11 or 20.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 10, false)]
    [InlineData(10, 0, 10, true)]
    [InlineData(10, 0, 11, false)]
    [InlineData(10, 0, 20, false)]
    [InlineData(1, 1, 7, true)]
    public void Off_and_zero_interval(int aShow, int aInterval, int aWin, bool aDue) =>
        Assert.Equal(aDue, CrossPromoSchedule.IsDue(aShow, aInterval, aWin));

    [Fact]
    public void Auto_continue_waits_longer_with_the_panel()
    {
        Assert.Equal(15f, CrossPromoSchedule.WaitSeconds(true));
        Assert.Equal(5f, CrossPromoSchedule.WaitSeconds(false));
    }
}

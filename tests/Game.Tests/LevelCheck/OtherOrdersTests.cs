/*
 * Pins down which alternative orders OtherOrders.For yields for a hint, and in what sequence.
 */
using LevelTools;
using Xunit;

namespace Game.Tests.LevelCheck;

public class OtherOrdersTests
{
    /// <summary>
    /// With 3 steps and ball step 2, the ball goes first (2,0,1), then the reverse (2,1,0), then
    /// the rest in ascending order. With ball step 0, ball-first equals the hint 0,1,2 and is
    /// dropped; -1 means no ball step.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "")]
    [InlineData(1, 0, "")]
    [InlineData(2, -1, "1,0")]
    [InlineData(2, 1, "1,0")]
    [InlineData(3, -1, "2,1,0 0,2,1 1,0,2 1,2,0 2,0,1")]
    [InlineData(3, 2, "2,0,1 2,1,0 0,2,1 1,0,2 1,2,0")]
    [InlineData(3, 0, "2,1,0 0,2,1 1,0,2 1,2,0 2,0,1")]
    public void Orders_start_with_the_ball_then_backwards_and_never_repeat_the_hint(int aSteps, int aBallStep, string aExpected)
    {
        var orders = OtherOrders.For(aSteps, aBallStep);
        Assert.Equal(aExpected, string.Join(" ", orders.Select(o => string.Join(",", o))));
    }

    [Fact]
    public void Long_hints_are_capped_and_every_order_is_a_permutation()
    {
        var orders = OtherOrders.For(6, 4);
        Assert.Equal(OtherOrders.MaxTries, orders.Count);
        Assert.Equal(new[] { 4, 0, 1, 2, 3, 5 }, orders[0]);
        Assert.All(orders, o => Assert.Equal(Enumerable.Range(0, 6), o.Order()));
        Assert.Equal(orders.Count, orders.Select(o => string.Join(",", o)).Distinct().Count());
    }
}

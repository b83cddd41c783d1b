/*
 * Checks that AddCount keeps a count between 0 and int.MaxValue: 3 - 5 gives 0, and a sum past the
 * top gives int.MaxValue, not a wrapped negative.
 */
using Game.Scripts.Utils;
using Xunit;

namespace Game.Tests.Utils;

public class CountersTests
{
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 1_000_000, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 5, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 4, int.MaxValue - 1)]
    [InlineData(200, 7, 207)]
    [InlineData(3, -5, 0)]
    [InlineData(0, int.MinValue, 0)]
    public void A_count_stops_at_the_ends_instead_of_wrapping(int aValue, int aDelta, int aExpected) =>
        Assert.Equal(aExpected, Counters.AddCount(aValue, aDelta));
}

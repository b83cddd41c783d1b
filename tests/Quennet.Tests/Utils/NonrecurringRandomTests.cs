/*
 * Checks, with seeded generators, that NonrecurringRandom gives its whole inclusive range once in
 * the first round and never the same number twice running, and that a range with one number or
 * with reversed ends keeps giving its start.
 */
using Quennet.Utils;
using Xunit;

namespace Quennet.Tests.Utils;

public sealed class NonrecurringRandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 5)]
    [InlineData(3, 6)]
    public void Each_round_uses_the_whole_range_and_never_repeats_across_a_refill(int start, int end)
    {
        var size = end - start + 1;
        for (var seed = 0; seed < 50; seed++)
        {
            var random = new NonrecurringRandom(start, end, new Random(seed));
            var first = Enumerable.Range(0, size).Select(_ => random.GetRandomNumber()).ToList();
            Assert.Equal(Enumerable.Range(start, size), first.Order());

            // Starting from the last number of the first round makes the first comparison span a
            // refill: for 3 to 6 the size is 4, and calls 5 to 16 are compared.
            var previous = first[^1];
            for (var i = 0; i < 3 * size; i++)
            {
                var next = random.GetRandomNumber();
                Assert.NotEqual(previous, next);
                previous = next;
            }
        }
    }

    [Theory]
    [InlineData(4, 4, 4)]
    [InlineData(5, 2, 5)]
    public void A_single_or_empty_range_always_gives_its_start(int start, int end, int expected)
    {
        var random = new NonrecurringRandom(start, end, new Random(1));
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(expected, random.GetRandomNumber()));
    }
}

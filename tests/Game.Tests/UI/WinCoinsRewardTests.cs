/*
 * Covers the reading of a "min - max" reward text and the drawing of a random amount from it.
 * TryParse is checked for the bounds it returns, Draw for its results over seeded generators. Text
 * that can't be used makes Draw return 0 and pass a reason to its error callback.
 */
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.UI;

public class WinCoinsRewardTests
{
    /// <summary>
    /// Bounds in the wrong order are swapped, so "10-5" reads as 5 to 10.
    /// </summary>
    [Theory]
    [InlineData("5 - 10", 5, 10)]
    [InlineData("5-10", 5, 10)]
    [InlineData(" 0-0 ", 0, 0)]
    [InlineData("7 -7", 7, 7)]
    [InlineData("10-5", 5, 10)]
    public void Reads_min_max_with_blanks_removed(string aText, int aMin, int aMax)
    {
        Assert.True(WinCoinsReward.TryParse(aText, out var min, out var max));
        Assert.Equal((aMin, aMax), (min, max));
    }

    /// <summary>
    /// The upper limit is 1,000,000: one more is refused here, while exactly a million is paid in a
    /// test below.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("10")]
    [InlineData("a-b")]
    [InlineData("5-")]
    [InlineData(null)]
    [InlineData("5--10")]
    [InlineData("0-1000001")]
    [InlineData("2147483647-2147483647")]
    public void Unreadable_or_out_of_range_text_pays_nothing_and_says_why(string? aText)
    {
        string? error = null;
        Assert.Equal(0, WinCoinsReward.Draw(aText, new Random(1), e => error = e));
        Assert.NotNull(error);
    }

    [Fact]
    public void Draw_covers_the_whole_range_inclusive()
    {
        var random = new Random(42);
        var seen = new HashSet<int>();
        // With six possible values, 600 draws leave a negligible chance of missing one, and the
        // fixed seed makes each run the same.
        for (var i = 0; i < 600; i++)
        {
            seen.Add(WinCoinsReward.Draw("5 - 10", random));
        }

        Assert.Equal(new[] { 5, 6, 7, 8, 9, 10 }, seen.Order());
    }

    [Fact]
    public void A_reward_of_a_million_is_paid()
    {
        string? error = null;
        Assert.Equal(1_000_000, WinCoinsReward.Draw("1000000-1000000", new Random(1), e => error = e));
        Assert.Null(error);
    }

    [Fact]
    public void Zero_range_always_pays_zero()
    {
        var random = new Random(3);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(0, WinCoinsReward.Draw("0-0", random)));
    }
}

/*
 * Feeds MainLevelRules.CheckAsync with invented results, so the rules are tested without running a
 * level. Check supplies the play callback, records each request and returns the verdict with that
 * list. Tests then either inspect which plays were asked for, or make one kind of play win and
 * expect the matching problem line. Step indices in requests count from 0, while the problem lines
 * count from 1.
 */
using LevelTools;
using Xunit;

namespace Game.Tests.LevelCheck;

/// <summary>The puzzle rules judged over made-up play results: which plays are asked for, and which results fail a level.</summary>
public class MainLevelRulesTests
{
    private const int Steps = 3;

    /// <summary>Plays a three-step level whose hint wins at every pace and every other play loses, unless <paramref name="aWins"/> says otherwise.</summary>
    private static async Task<(LevelVerdict Verdict, List<PlayRequest> Asked)> Check(Func<PlayRequest, bool>? aWins = null, int aPosition = 20, int aRandomWins = 0, string aRestingUnder = "")
    {
        // The defaults describe a level that passes: position 20 lies beyond the teaching levels,
        // no random play wins and nothing covers the ball.
        var asked = new List<PlayRequest>();
        var randomWon = 0;
        var verdict = await MainLevelRules.CheckAsync("Fake", aPosition, request =>
        {
            asked.Add(request);
            // An empty order stands for the level's own hint.
            var hint = request.Order.Count == 0;
            var won = aWins?.Invoke(request) ?? hint;
            if (request.Pace.Kind == TapPaceKind.Random)
            {
                // Random plays ignore aWins: the first aRandomWins of them win and the rest lose,
                // which sets the win rate exactly.
                won = randomWon++ < aRandomWins;
            }

            // The cover is reported for hint plays only; the ball step is fixed at 0.
            return Task.FromResult(new PlayResult(won ? LevelOutcome.Won : LevelOutcome.Lost, Steps, 0, won ? "won" : "lost", hint ? aRestingUnder : ""));
        });
        return (verdict, asked);
    }

    [Fact]
    public async Task The_hint_is_played_at_rest_at_three_paces_and_jittered_and_the_others_rushed_random_and_partial()
    {
        var (verdict, asked) = await Check();
        Assert.True(verdict.Passed, verdict.ToLine());

        var hint = asked.Where(r => r.Order.Count == 0).Select(r => (r.Pace.ToString(), r.JitterPixels)).ToList();
        // Compared as a sequence, so the order of the requests counts too: four paces without
        // jitter, then rest again with taps moved by up to 10 pixels.
        Assert.Equal(new[] { ("rest", 0.0), ("0.3", 0.0), ("0.6", 0.0), ("1", 0.0), ("rest", 10.0) }, hint);

        var rushed = asked.Where(r => r.Pace.Kind == TapPaceKind.Frames).Select(r => r.OrderText);
        Assert.Equal(new[] { "0,1,2", "2,1,0" }, rushed);

        var random = asked.Where(r => r.Pace.Kind == TapPaceKind.Random).ToList();
        Assert.Equal(MainLevelRules.RandomTrials, random.Count);
        Assert.All(random, r =>
        {
            Assert.Equal((0.15, 0.5), (r.Pace.MinSeconds, r.Pace.MaxSeconds));
            Assert.Equal(new[] { 0, 1, 2 }, r.Order.Order());
        });
        // Distinct seeds keep the random trials from repeating one another.
        Assert.Equal(random.Count, random.Select(r => r.Seed).Distinct().Count());

        var partial = asked.Where(r => r.Order.Count is > 0 and < Steps).Select(r => r.OrderText).Order();
        // For three steps this covers each hint with one step left out, plus step 0 alone. Sorting
        // makes the check independent of the order of asking.
        Assert.Equal(new[] { "0", "0,1", "0,2", "1,2" }, partial);
    }

    public static TheoryData<string, string> BrokenRules => new()
    {
        { "hint 0.6", "the hint 0.6 s apart is not won" },
        { "hint jittered", "moved up to 10 px" },
        { "frames forward", "order 1,2,3 on consecutive frames wins" },
        { "frames backward", "order 3,2,1 on consecutive frames wins" },
        { "subset 0,2", "wins without step 2" },
    };

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public async Task Each_broken_rule_fails_the_level_with_its_own_line(string aCase, string aLine)
    {
        // Each case changes the outcome of one kind of play and leaves the others as a passing
        // level has them. "subset 0,2" takes the default branch: leaving out index 1 is reported
        // as "without step 2".
        bool Wins(PlayRequest r) => aCase switch
        {
            "hint 0.6" => r.Order.Count == 0 && r.Pace.ToString() != "0.6",
            "hint jittered" => r.Order.Count == 0 && r.JitterPixels == 0,
            "frames forward" => r.Order.Count == 0 || (r.Pace.Kind == TapPaceKind.Frames && r.OrderText == "0,1,2"),
            "frames backward" => r.Order.Count == 0 || (r.Pace.Kind == TapPaceKind.Frames && r.OrderText == "2,1,0"),
            _ => r.Order.Count == 0 || r.OrderText == "0,2",
        };

        var (verdict, _) = await Check(Wins);
        Assert.False(verdict.Passed);
        Assert.Contains(verdict.Problems, p => p.Contains(aLine, StringComparison.Ordinal));
        // A single problem shows that the broken rule does not set off the others.
        Assert.Single(verdict.Problems);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public async Task Random_orders_may_win_at_most_thirty_percent(int aOverThirty, bool aPasses)
    {
        // Whole-number division rounds down, so this is the largest number of wins not above 30 %,
        // and one more must fail. Position 11 is the first in the list where the limit applies.
        var allowed = MainLevelRules.RandomTrials * 30 / 100;
        var (verdict, _) = await Check(aPosition: 11, aRandomWins: allowed + aOverThirty);
        Assert.Equal(aPasses, verdict.Passed);
        Assert.Equal((double)(allowed + aOverThirty) / MainLevelRules.RandomTrials, verdict.RandomWinRate);
    }

    /// <summary>
    /// The teaching levels: rushed taps may win the first five of the list, random orders beyond 30 % the
    /// first ten; a level the list does not name (position 0) is held to both.
    /// </summary>
    [Theory]
    [InlineData(5, "rushed", true)]
    [InlineData(6, "rushed", false)]
    [InlineData(0, "rushed", false)]
    [InlineData(6, "random", true)]
    [InlineData(10, "random", true)]
    [InlineData(11, "random", false)]
    [InlineData(0, "random", false)]
    public async Task Teaching_levels_are_spared_rushing_to_the_fifth_and_random_orders_to_the_tenth(int aPosition, string aWinning, bool aPasses)
    {
        var rushedWin = aWinning == "rushed";
        var (verdict, _) = await Check(
            r => r.Order.Count == 0 || (rushedWin && r.Pace.Kind == TapPaceKind.Frames),
            aPosition,
            aRandomWins: rushedWin ? 0 : MainLevelRules.RandomTrials);
        Assert.True(aPasses == verdict.Passed, verdict.ToLine());
    }

    /// <summary>
    /// Position 1 is spared the rushing and random limits, yet a covered ball still fails it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public async Task A_ball_resting_under_a_hud_button_fails_any_level(int aPosition)
    {
        var (verdict, _) = await Check(aPosition: aPosition, aRestingUnder: "skip-button");
        Assert.False(verdict.Passed);
        Assert.Contains("skip button", Assert.Single(verdict.Problems));
    }

    [Fact]
    public async Task A_partial_hint_that_wins_fails_even_a_teaching_level()
    {
        // Order "1,2" leaves out index 0, hence "without step 1" below.
        var (verdict, _) = await Check(r => r.Order.Count == 0 || r.OrderText == "1,2", 1);
        Assert.False(verdict.Passed);
        Assert.Contains("without step 1", Assert.Single(verdict.Problems));
    }

    [Fact]
    public async Task A_level_that_cannot_be_played_is_broken_and_asks_for_nothing_more()
    {
        var asked = 0;
        var verdict = await MainLevelRules.CheckAsync("Fake", 20, _ =>
        {
            asked++;
            return Task.FromResult(new PlayResult(LevelOutcome.Broken, 0, -1, "no level file"));
        });
        Assert.False(verdict.Passed);
        Assert.Contains("no level file", verdict.Summary);
        // Five is the number of hint plays. They are still asked for when the level is broken, but
        // no rushed, random or partial play follows.
        Assert.Equal(5, asked);
    }
}

using System.Globalization;

namespace LevelTools;

/// <summary>
/// What makes a level of the main kind a puzzle, each rule played out in the level check:
/// <list type="bullet">
/// <item>the hint wins with taps at rest, at fixed paces of 0.3, 0.6 and 1 s, and with its tap points moved by up to 10 px;</item>
/// <item>tapping every step on consecutive frames, in the hint's order and backwards, does not win;</item>
/// <item>random orders at a human pace (0.15 to 0.5 s between taps) win at most 30 % of a fixed number of trials;</item>
/// <item>no proper subset of the hint's taps wins: every object it names is needed;</item>
/// <item>where the ball rests when the attack starts (the hint at rest), no button or counter of the HUD lies over it.</item>
/// </list>
/// The teaching levels at the start of the list are spared some rules (<see cref="HeldToRushing"/>,
/// <see cref="HeldToRandomOrders"/>); their rushed and random plays are still played and their random
/// win rate printed.
/// </summary>
public static class MainLevelRules
{
    /// <summary>Fixed seconds between taps at which the hint must also win.</summary>
    public static readonly double[] HintPaces = [0.3, 0.6, 1.0];

    /// <summary>How far the hint's taps are moved in the jittered play, in reference pixels in x and in y.</summary>
    public const double JitterPixels = 10;

    /// <summary>Random orders played per level.</summary>
    public const int RandomTrials = 30;

    /// <summary>Shortest and longest seconds between taps of a random order.</summary>
    public const double RandomGapMin = 0.15;

    public const double RandomGapMax = 0.5;

    /// <summary>Largest share of random orders that may win.</summary>
    public const double MaxRandomWinRate = 0.30;

    /// <summary>
    /// The first levels of the list, each teaching one idea with gravity's own order (one tap, the order of
    /// taps, a plank roof, touching objects, waking the ball too early): rushed taps may win them.
    /// </summary>
    public const int RushingTeachingLevels = 5;

    /// <summary>The first levels of the list, which still teach: random orders may win them at any rate.</summary>
    public const int RandomOrderTeachingLevels = 10;

    /// <summary>Whether the level at this 1-based place in the list (0: not in the list) must lose when every step is tapped on consecutive frames.</summary>
    public static bool HeldToRushing(int aPosition) => aPosition is 0 or > RushingTeachingLevels;

    /// <summary>Whether the level at this 1-based place in the list (0: not in the list) is held to the random orders' largest win rate.</summary>
    public static bool HeldToRandomOrders(int aPosition) => aPosition is 0 or > RandomOrderTeachingLevels;

    /// <summary>Plays every rule of a level through <paramref name="aPlay"/> and judges it. <paramref name="aPosition"/> is its 1-based place in the level list, 0 when the list does not name it.</summary>
    public static async Task<LevelVerdict> CheckAsync(string aLevel, int aPosition, Func<PlayRequest, Task<PlayResult>> aPlay)
    {
        var hint = Array.Empty<int>();
        var atRest = aPlay(new PlayRequest(aLevel, hint, TapPace.Rest));
        var paced = HintPaces.Select(p => aPlay(new PlayRequest(aLevel, hint, TapPace.Every(p)))).ToArray();
        var jittered = aPlay(new PlayRequest(aLevel, hint, TapPace.Rest, JitterPixels, RandomOrders.Seed(aLevel, -1)));
        var first = await atRest.ConfigureAwait(false);
        if (first.Outcome == LevelOutcome.Broken)
        {
            await Task.WhenAll(paced.Append(jittered)).ConfigureAwait(false);
            return LevelVerdict.Broken(aLevel, first.Detail);
        }

        var steps = first.Steps;
        var all = Enumerable.Range(0, steps).ToArray();
        var rushed = steps < 2
            ? []
            : new[] { all, all.Reverse().ToArray() }.Select(o => (Order: o, Result: aPlay(new PlayRequest(aLevel, o, TapPace.Frames)))).ToArray();
        var random = Enumerable.Range(0, RandomTrials).Select(t =>
        {
            var seed = RandomOrders.Seed(aLevel, t);
            return aPlay(new PlayRequest(aLevel, RandomOrders.Shuffled(steps, seed), TapPace.Between(RandomGapMin, RandomGapMax), 0, seed));
        }).ToArray();
        var subsets = RandomOrders.Subsets(steps).Select(o => (Order: o, Result: aPlay(new PlayRequest(aLevel, o, TapPace.Rest)))).ToArray();

        var rushing = HeldToRushing(aPosition);
        var rated = HeldToRandomOrders(aPosition);
        var problems = new List<string>();
        void Must(PlayRequest aRequest, PlayResult aResult, bool aWin)
        {
            if (aResult.Outcome == LevelOutcome.Broken)
            {
                problems.Add($"{aRequest.Describe()} broke the level: {aResult.Detail}");
            }
            else if (aWin && aResult.Outcome != LevelOutcome.Won)
            {
                problems.Add($"{aRequest.Describe()} is not won: {aResult.Detail}");
            }
            else if (!aWin && aResult.Outcome == LevelOutcome.Won)
            {
                problems.Add($"{aRequest.Describe()} wins too ({aResult.Detail})");
            }
        }

        Must(new PlayRequest(aLevel, hint, TapPace.Rest), first, true);
        if (first.HudCover.Length > 0)
        {
            problems.Add($"the ball rests under the HUD's {first.HudCover.Replace('-', ' ')} when the attack starts (the hint at rest)");
        }

        for (var i = 0; i < paced.Length; i++)
        {
            Must(new PlayRequest(aLevel, hint, TapPace.Every(HintPaces[i])), await paced[i].ConfigureAwait(false), true);
        }

        Must(new PlayRequest(aLevel, hint, TapPace.Rest, JitterPixels, RandomOrders.Seed(aLevel, -1)), await jittered.ConfigureAwait(false), true);
        foreach (var (order, result) in rushed)
        {
            var played = await result.ConfigureAwait(false);
            if (rushing || played.Outcome == LevelOutcome.Broken)
            {
                Must(new PlayRequest(aLevel, order, TapPace.Frames), played, false);
            }
        }

        var randomResults = await Task.WhenAll(random).ConfigureAwait(false);
        foreach (var broken in randomResults.Where(r => r.Outcome == LevelOutcome.Broken).Take(1))
        {
            problems.Add("a random order broke the level: " + broken.Detail);
        }

        var wins = randomResults.Count(r => r.Outcome == LevelOutcome.Won);
        var rate = (double)wins / RandomTrials;
        if (rated && rate > MaxRandomWinRate)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"random orders {RandomGapMin}-{RandomGapMax} s apart win {wins} of {RandomTrials} trials, more than {MaxRandomWinRate:0%}"));
        }

        foreach (var (order, result) in subsets)
        {
            var played = await result.ConfigureAwait(false);
            if (played.Outcome == LevelOutcome.Broken)
            {
                problems.Add($"{new PlayRequest(aLevel, order, TapPace.Rest).Describe()} broke the level: {played.Detail}");
            }
            else if (played.Outcome == LevelOutcome.Won)
            {
                var missing = all.Except(order).Select(i => i + 1);
                problems.Add($"{new PlayRequest(aLevel, order, TapPace.Rest).Describe()} wins without step {string.Join(", ", missing)}: not every object the hint names is needed");
            }
        }

        var summary = string.Create(CultureInfo.InvariantCulture,
            $"{steps} step{(steps == 1 ? "" : "s")}, random orders win {rate,4:0%} ({wins}/{RandomTrials}{(rated ? "" : ", a teaching level: not held to it")}); hint {first.Detail}");
        return new LevelVerdict(aLevel, problems.Count == 0, summary, problems, rate);
    }
}

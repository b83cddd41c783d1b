using System.Diagnostics;
using System.Globalization;

namespace LevelTools;

/// <summary>
/// <c>pindle levels check [NAMES]</c>: every level (or the named ones) is loaded and played by its
/// hint in child processes of the game's executable (its <c>levels play</c>), in parallel: the hint must win with taps at rest and
/// with taps 0.3 s apart, and a level of two or more steps must be lost (or left unwon) by at least
/// one other order. The challenge levels of the drawing kind have rules of their own
/// (<see cref="DrawingLevelCheck"/>). One line per level, a summary, and exit code 1 when any level fails.
/// </summary>
public static class LevelCheck
{
    /// <summary>
    /// Checks the named levels (every shipped level of the list when none) and returns the exit code.
    /// <paramref name="aExecutable"/> is the game's executable assembly (<c>pindle.dll</c>) that plays each request.
    /// </summary>
    public static int Run(IReadOnlyList<string> aNames, int aJobs, string aExecutable)
    {
        var clock = Stopwatch.StartNew();
        var challenges = new HashSet<string>(ShippedLevels.Challenges(), StringComparer.Ordinal);
        var names = aNames.Count > 0 ? aNames.ToList() : ShippedLevels.InList().Concat(challenges).ToList();
        if (names.Count == 0)
        {
            Console.Error.WriteLine("No level file of the level list found under content/levels.");
            return 1;
        }

        if (aNames.Count == 0 && ShippedLevels.NotInList() is { Count: > 0 } others)
        {
            Console.WriteLine($"not in the level list, not checked: {string.Join(", ", others)}");
        }

        if (aNames.Count == 0 && ShippedLevels.ChallengesNotBuilt() is { Count: > 0 } unbuilt)
        {
            Console.WriteLine($"FAIL  challenge levels without a level file: {string.Join(", ", unbuilt)}");
        }

        var jobs = aJobs > 0 ? aJobs : Math.Max(2, Environment.ProcessorCount / 2);
        using var gate = new SemaphoreSlim(jobs);
        var tasks = names.Select(n => challenges.Contains(n)
            ? DrawingLevelCheck.CheckLevel(n, aExecutable, gate)
            : CheckLevel(n, aExecutable, gate)).ToArray();
        var next = 0;
        var verdicts = new LevelVerdict[tasks.Length];

        // Lines come out in list order as soon as each level and those before it are done.
        while (next < tasks.Length)
        {
            verdicts[next] = tasks[next].GetAwaiter().GetResult();
            Console.WriteLine(verdicts[next].ToLine());
            next++;
        }

        var failed = verdicts.Count(v => !v.Passed);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{verdicts.Length - failed} of {verdicts.Length} levels pass, {failed} fail ({clock.Elapsed.TotalSeconds:0.0} s, {jobs} jobs)."));
        return failed == 0 && (aNames.Count > 0 || ShippedLevels.ChallengesNotBuilt().Count == 0) ? 0 : 1;
    }

    private static async Task<LevelVerdict> CheckLevel(string aLevel, string aExecutable, SemaphoreSlim aGate)
    {
        var atRest = Play(new PlayRequest(aLevel, Array.Empty<int>(), TapGap.Rest), aExecutable, aGate);
        var quick = Play(new PlayRequest(aLevel, Array.Empty<int>(), TapGap.Quick), aExecutable, aGate);
        var rest = await atRest;
        var hurried = await quick;
        if (rest.Outcome == LevelOutcome.Broken)
        {
            return new LevelVerdict(aLevel, false, "broken: " + rest.Detail);
        }

        if (rest.Outcome != LevelOutcome.Won)
        {
            return new LevelVerdict(aLevel, false, $"the hint with taps at rest is not won: {rest.Detail}");
        }

        if (hurried.Outcome != LevelOutcome.Won)
        {
            return new LevelVerdict(aLevel, false, $"the hint with taps {LevelPlayer.QuickGapSeconds} s apart is not won: {hurried.Detail}");
        }

        var summary = $"{rest.Steps} step{(rest.Steps == 1 ? "" : "s")}; hint won at rest ({rest.Detail}) and hurried";
        if (rest.Steps < 2)
        {
            return new LevelVerdict(aLevel, true, summary);
        }

        var tried = new List<string>();
        foreach (var order in OtherOrders.For(rest.Steps, rest.BallStep))
        {
            var other = await Play(new PlayRequest(aLevel, order, TapGap.Rest), aExecutable, aGate);
            var text = string.Join(",", order.Select(i => i + 1));
            if (other.Outcome is LevelOutcome.Lost or LevelOutcome.Undecided)
            {
                var how = other.Outcome == LevelOutcome.Lost ? "lost" : "not won";
                return new LevelVerdict(aLevel, true, $"{summary}; order {text} {how}");
            }

            if (other.Outcome == LevelOutcome.Broken)
            {
                return new LevelVerdict(aLevel, false, $"order {text} broke the level: {other.Detail}");
            }

            tried.Add(text);
        }

        return new LevelVerdict(aLevel, false, $"every other order tried wins too ({string.Join("; ", tried)}): the order does not matter");
    }

    private static async Task<PlayResult> Play(PlayRequest aRequest, string aExecutable, SemaphoreSlim aGate)
    {
        await aGate.WaitAsync().ConfigureAwait(false);
        try
        {
            return await Task.Run(() => RunChild(aRequest, aExecutable)).ConfigureAwait(false);
        }
        finally
        {
            aGate.Release();
        }
    }

    private static PlayResult RunChild(PlayRequest aRequest, string aExecutable)
    {
        string[] arguments = ["play", aRequest.Level, "--order", aRequest.OrderText, "--gap", aRequest.Gap.ToString().ToLowerInvariant()];
        return PlayProcess.Run<PlayResult>(arguments, aExecutable, PlayResult.TryParse, out var failure)
            ?? new PlayResult(LevelOutcome.Broken, 0, -1, failure);
    }
}

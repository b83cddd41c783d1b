using System.Diagnostics;
using System.Globalization;

namespace LevelTools;

/// <summary>
/// <c>pindle levels check [NAMES]</c>: every level of the list (or the named ones) is played by the
/// rules of <see cref="MainLevelRules"/> in a few long-lived play processes of the game's executable
/// (<see cref="PlayPool"/>), several at once. One line per level (with a line for each broken rule),
/// the random win rate by stretch of ten levels, a summary, and exit code 1 when any level fails.
/// The challenge levels of the drawing kind are judged by rules of their own (<see cref="DrawingLevelCheck"/>).
/// </summary>
public static class LevelCheck
{
    /// <summary>Levels per stretch in the closing table of random win rates.</summary>
    public const int StretchLength = 10;

    /// <summary>
    /// How the check runs: play processes at once, a fresh process for every play, whether every play
    /// is listed, and levels known to fail (reported, but failing the run only once they pass, so the
    /// list is kept short).
    /// </summary>
    public sealed record Options(int Jobs = 0, bool Fresh = false, bool ListPlays = false, IReadOnlyCollection<string>? KnownFailing = null);

    /// <summary>
    /// Checks the named levels (every shipped level of the list when none) and returns the exit code.
    /// <paramref name="aExecutable"/> is the game's executable assembly (<c>pindle.dll</c>) that plays each request.
    /// </summary>
    public static int Run(IReadOnlyList<string> aNames, Options aOptions, string aExecutable, TextWriter? aOutput = null)
    {
        var output = aOutput ?? Console.Out;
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
            output.WriteLine($"level files the level list does not name (samples, levels opened by name) are not checked: {string.Join(", ", others)}");
        }

        var unbuilt = aNames.Count == 0 ? ShippedLevels.ChallengesNotBuilt() : new List<string>();
        if (unbuilt.Count > 0)
        {
            output.WriteLine($"FAIL  challenge levels of the configuration without a level file: {string.Join(", ", unbuilt)}");
        }

        var jobs = aOptions.Jobs > 0 ? aOptions.Jobs : Math.Max(2, Environment.ProcessorCount / 2);
        using var drawingGate = new SemaphoreSlim(jobs);
        var pool = new PlayPool(aExecutable, jobs, aOptions.Fresh ? 1 : 0);
        var plays = names.Select(_ => new List<(PlayRequest Request, Task<PlayResult> Result)>()).ToArray();
        var checks = names.Select((name, i) => challenges.Contains(name)
            ? DrawingLevelCheck.CheckLevel(name, aExecutable, drawingGate)
            : MainLevelRules.CheckAsync(name, ShippedLevels.PositionOf(name), request =>
            {
                var result = pool.PlayAsync(request);
                lock (plays[i])
                {
                    plays[i].Add((request, result));
                }

                return result;
            })).ToArray();

        // Lines come out in list order as soon as each level and those before it are done.
        var verdicts = new LevelVerdict[checks.Length];
        for (var i = 0; i < checks.Length; i++)
        {
            verdicts[i] = checks[i].GetAwaiter().GetResult();
            output.WriteLine(verdicts[i].ToLine());
            if (aOptions.ListPlays)
            {
                foreach (var (request, result) in plays[i])
                {
                    output.WriteLine($"        play {request.ToLine().Replace('\t', ' ')} -> {result.Result.ToLine()}");
                }
            }

            output.Flush();
        }

        var playCount = plays.Sum(p => p.Count);
        pool.DisposeAsync().AsTask().GetAwaiter().GetResult();
        WriteStretches(output, names, verdicts);
        var known = aOptions.KnownFailing ?? Array.Empty<string>();
        var failed = verdicts.Count(v => !v.Passed);
        var knownFailed = verdicts.Count(v => !v.Passed && known.Contains(v.Level));
        var knownPassed = verdicts.Where(v => v.Passed && known.Contains(v.Level)).Select(v => v.Level).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{verdicts.Length - failed} of {verdicts.Length} levels pass, {failed} fail{(knownFailed > 0 ? $" ({knownFailed} of them known)" : "")} ({clock.Elapsed.TotalSeconds:0.0} s, {playCount} plays in {pool.ProcessesStarted} processes, {jobs} at once{(DrawingLevelCheck.Plays > 0 ? $"; {DrawingLevelCheck.Plays} plays of drawing levels, one process each" : "")})."));
        if (knownPassed.Count > 0)
        {
            output.WriteLine($"known to fail but passing now, take them off the list: {string.Join(", ", knownPassed)}");
        }

        return failed == knownFailed && knownPassed.Count == 0 && unbuilt.Count == 0 ? 0 : 1;
    }

    /// <summary>The mean random win rate of each stretch of ten positions of the level list, so the difficulty curve can be read.</summary>
    private static void WriteStretches(TextWriter aOutput, List<string> aNames, LevelVerdict[] aVerdicts)
    {
        var rated = aNames.Select((name, i) => (Position: ShippedLevels.PositionOf(name), aVerdicts[i].RandomWinRate))
            .Where(p => p.Position > 0 && p.RandomWinRate is not null)
            .GroupBy(p => (p.Position - 1) / StretchLength)
            .OrderBy(g => g.Key)
            .Select(g => string.Create(CultureInfo.InvariantCulture,
                $"{(g.Key * StretchLength) + 1}-{(g.Key + 1) * StretchLength} {g.Average(p => p.RandomWinRate!.Value):0%}"))
            .ToList();
        if (rated.Count > 0)
        {
            aOutput.WriteLine("random orders win, by stretch of ten levels: " + string.Join(", ", rated));
        }
    }
}

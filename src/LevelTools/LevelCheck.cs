using System.Diagnostics;
using System.Globalization;

namespace LevelTools;

/// <summary>
/// <c>pindle levels check [NAMES]</c>: every level (or the named ones) is loaded and played by its
/// hint in child processes of the game's executable (its <c>levels play</c>), in parallel: the hint must win with taps at rest and
/// with taps 0.3 s apart, and a level of two or more steps must be lost (or left unwon) by at least
/// one other order. One line per level, a summary, and exit code 1 when any level fails.
/// </summary>
public static class LevelCheck
{
    /// <summary>Longest a single play process may take, in seconds of real time.</summary>
    private const int PlayTimeoutSeconds = 120;

    /// <summary>
    /// Checks the named levels (every shipped level of the list when none) and returns the exit code.
    /// <paramref name="aExecutable"/> is the game's executable assembly (<c>pindle.dll</c>) that plays each request.
    /// </summary>
    public static int Run(IReadOnlyList<string> aNames, int aJobs, string aExecutable)
    {
        var clock = Stopwatch.StartNew();
        var names = aNames.Count > 0 ? aNames.ToList() : ShippedLevels.InList();
        if (names.Count == 0)
        {
            Console.Error.WriteLine("No level file of the level list found under content/levels.");
            return 1;
        }

        if (aNames.Count == 0 && ShippedLevels.NotInList() is { Count: > 0 } others)
        {
            Console.WriteLine($"not in the level list, not checked: {string.Join(", ", others)}");
        }

        var jobs = aJobs > 0 ? aJobs : Math.Max(2, Environment.ProcessorCount / 2);
        using var gate = new SemaphoreSlim(jobs);
        var tasks = names.Select(n => CheckLevel(n, aExecutable, gate)).ToArray();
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
        return failed == 0 ? 0 : 1;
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
        var start = ExecutableStart(aExecutable);
        start.ArgumentList.Add("levels");
        start.ArgumentList.Add("play");
        start.ArgumentList.Add(aRequest.Level);
        start.ArgumentList.Add("--order");
        start.ArgumentList.Add(aRequest.OrderText);
        start.ArgumentList.Add("--gap");
        start.ArgumentList.Add(aRequest.Gap.ToString().ToLowerInvariant());
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;

        using var child = Process.Start(start);
        if (child is null)
        {
            return new PlayResult(LevelOutcome.Broken, 0, -1, "the play process did not start");
        }

        // A play that hangs is ended, so the check always finishes.
        var timedOut = false;
        using var watchdog = new Timer(_ =>
        {
            timedOut = true;
            TryKill(child);
        }, null, TimeSpan.FromSeconds(PlayTimeoutSeconds), Timeout.InfiniteTimeSpan);
        var errors = child.StandardError.ReadToEndAsync();
        PlayResult? result = null;
        var lastLines = new Queue<string>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (PlayResult.TryParse(line, out var parsed))
            {
                result = parsed;
            }
            else
            {
                lastLines.Enqueue(line);
                if (lastLines.Count > 3)
                {
                    lastLines.Dequeue();
                }
            }
        }

        child.WaitForExit();
        if (timedOut)
        {
            return new PlayResult(LevelOutcome.Broken, 0, -1, $"the play process took over {PlayTimeoutSeconds} s");
        }

        if (result is not null)
        {
            return result;
        }

        var tail = errors.Result.Trim();
        var said = tail.Length > 0 ? tail.Split('\n')[^1] : string.Join(" / ", lastLines);
        return new PlayResult(LevelOutcome.Broken, 0, -1, $"the play process ended ({child.ExitCode}) without a report: {said}");
    }

    private static void TryKill(Process aChild)
    {
        try
        {
            aChild.Kill(true);
        }
        catch (InvalidOperationException)
        {
        }
    }

    /// <summary>
    /// A start of the game's executable: its apphost when this process is that apphost, else the
    /// dotnet host running its assembly (the dotnet that runs this process when there is one).
    /// </summary>
    private static ProcessStartInfo ExecutableStart(string aExecutable)
    {
        var host = Environment.ProcessPath;
        if (host is not null && Path.GetFileNameWithoutExtension(host) == Path.GetFileNameWithoutExtension(aExecutable))
        {
            return new ProcessStartInfo(host);
        }

        var dotnet = host is not null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet);
        start.ArgumentList.Add(aExecutable);
        return start;
    }
}

using System.Globalization;

namespace LevelTools;

/// <summary>
/// The check of a challenge level of the drawing kind, with its own rules: its recorded solution,
/// drawn through the pointer input (<c>levels draw NAME --strokes solution</c>), must win within the
/// ink its challenge entry allows, also drawn a little later by a slower hand (<c>--strokes late</c>),
/// and drawing nothing (<c>--strokes none</c>) must lose. Each play runs in a child process of the
/// game's executable.
/// </summary>
public static class DrawingLevelCheck
{
    private static int _plays;

    [Engine.StaticReset]
    private static void ResetStatics() => _plays = 0;

    /// <summary>Plays of drawing levels run so far by this process.</summary>
    public static int Plays => Volatile.Read(ref _plays);

    /// <summary>Checks one challenge level; <paramref name="aGate"/> bounds the play processes running at once.</summary>
    public static async Task<LevelVerdict> CheckLevel(string aLevel, string aExecutable, SemaphoreSlim aGate)
    {
        var solved = Play(aLevel, StrokeSet.Solution, aExecutable, aGate);
        var late = Play(aLevel, StrokeSet.Late, aExecutable, aGate);
        var idle = Play(aLevel, StrokeSet.None, aExecutable, aGate);
        return Judge(aLevel, await solved, await late, await idle);
    }

    /// <summary>The verdict on a level from its three plays: the solution's, the slower hand's and the one that draws nothing.</summary>
    public static LevelVerdict Judge(string aLevel, DrawingPlayResult aSolved, DrawingPlayResult aLate, DrawingPlayResult aIdle)
    {
        if (aSolved.Outcome == LevelOutcome.Broken)
        {
            return LevelVerdict.Broken(aLevel, aSolved.Detail);
        }

        var problems = new List<string>();
        if (aSolved.InkAllowance <= 0)
        {
            problems.Add("no ink allowance: no challenge entry names the level with an inkLength above 0");
        }

        if (aSolved.Outcome != LevelOutcome.Won)
        {
            problems.Add($"the solution is not won: {aSolved.Detail}");
        }
        else if (aSolved.InkAllowance > 0 && aSolved.InkUsed > aSolved.InkAllowance)
        {
            problems.Add($"the solution used {aSolved.InkUsed} pieces of ink, over the {aSolved.InkAllowance} allowed");
        }

        if (aSolved.Outcome == LevelOutcome.Won && aLate.Outcome != LevelOutcome.Won)
        {
            problems.Add($"the solution drawn {DrawingLevelPlayer.LateSeconds} s later is not won: {aLate.Detail}");
        }

        if (aIdle.Outcome != LevelOutcome.Lost)
        {
            problems.Add($"drawing nothing {(aIdle.Outcome == LevelOutcome.Won ? "wins" : "does not lose")}: {aIdle.Detail}");
        }

        var summary = string.Create(CultureInfo.InvariantCulture,
            $"drawing level: solution {aSolved.Detail}, {aSolved.InkUsed} of {aSolved.InkAllowance} ink; drawing nothing {aIdle.Detail}");
        return new LevelVerdict(aLevel, problems.Count == 0, summary, problems);
    }

    private static async Task<DrawingPlayResult> Play(string aLevel, StrokeSet aStrokes, string aExecutable, SemaphoreSlim aGate)
    {
        await aGate.WaitAsync().ConfigureAwait(false);
        Interlocked.Increment(ref _plays);
        try
        {
            string[] arguments = ["draw", aLevel, "--strokes", aStrokes.ToString().ToLowerInvariant()];
            return await Task.Run(() => PlayProcess.Run<DrawingPlayResult>(arguments, aExecutable, DrawingPlayResult.TryParse, out var failure)
                ?? new DrawingPlayResult(LevelOutcome.Broken, 0, 0, failure)).ConfigureAwait(false);
        }
        finally
        {
            aGate.Release();
        }
    }
}

using System.Diagnostics;

namespace LevelTools;

/// <summary>
/// Runs one play of a level in a child process of the game's executable (<c>pindle levels ...</c>)
/// and reads its report line, so that every play starts from a fresh engine. A play that hangs is
/// ended after <see cref="TimeoutSeconds"/>, so a check always finishes.
/// </summary>
public static class PlayProcess
{
    /// <summary>Longest a single play process may take, in seconds of real time.</summary>
    public const int TimeoutSeconds = 120;

    /// <summary>Reads a report line; false when the line is not one.</summary>
    public delegate bool ReportParser<T>(string aLine, out T? aReport) where T : class;

    /// <summary>
    /// Runs <c>levels</c> with <paramref name="aArguments"/> and returns the last report line it wrote,
    /// or none with <paramref name="aFailure"/> saying why there is none.
    /// </summary>
    public static T? Run<T>(IReadOnlyList<string> aArguments, string aExecutable, ReportParser<T> aParse, out string aFailure) where T : class
    {
        aFailure = "";
        var start = PlayPool.ExecutableStart(aExecutable);
        start.ArgumentList.Add("levels");
        foreach (var argument in aArguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;

        using var child = Process.Start(start);
        if (child is null)
        {
            aFailure = "the play process did not start";
            return null;
        }

        var timedOut = false;
        using var watchdog = new Timer(_ =>
        {
            timedOut = true;
            TryKill(child);
        }, null, TimeSpan.FromSeconds(TimeoutSeconds), Timeout.InfiniteTimeSpan);
        var errors = child.StandardError.ReadToEndAsync();
        T? result = null;
        var lastLines = new Queue<string>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (aParse(line, out var parsed))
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
            aFailure = $"the play process took over {TimeoutSeconds} s";
            return null;
        }

        if (result is not null)
        {
            return result;
        }

        var tail = errors.Result.Trim();
        var said = tail.Length > 0 ? tail.Split('\n')[^1] : string.Join(" / ", lastLines);
        aFailure = $"the play process ended ({child.ExitCode}) without a report: {said}";
        return null;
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
}

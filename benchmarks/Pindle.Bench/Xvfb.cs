using System.Diagnostics;

namespace Pindle.Bench;

/// <summary>Runs a window benchmark again in a child process under <c>xvfb-run</c> when there is no display.</summary>
internal static class Xvfb
{
    /// <summary>True when a window can be opened in this process.</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Runs <c>./bench NAME ARGS</c> under a virtual display, passes its lines on and returns the figure
    /// of its last line ("NAME: FIGURE").
    /// </summary>
    public static string Rerun(string aName, IReadOnlyList<string> aArgs, TextWriter aOutput)
    {
        var info = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", typeof(Xvfb).Assembly.Location, aName })
        {
            info.ArgumentList.Add(a);
        }

        foreach (var a in aArgs)
        {
            info.ArgumentList.Add(a);
        }

        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException("xvfb-run did not start.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("No display and no xvfb-run: install Xvfb (scripts/ensure-xvfb.sh) or run under a display.");
        }

        string? last = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (last is not null)
            {
                aOutput.WriteLine(last);
            }

            last = line;
        }

        process.WaitForExit();
        var prefix = aName + ": ";
        return last is not null && last.StartsWith(prefix, StringComparison.Ordinal) && process.ExitCode == 0
            ? last[prefix.Length..]
            : throw new InvalidOperationException($"The benchmark under Xvfb failed (exit code {process.ExitCode}): {last}");
    }
}

/*
 * Finds the built program by walking up from the test's own output folder, then runs it under
 * dotnet with both output streams captured. Run returns only after the process has ended; a
 * missing display, a missing build or a run over 90 seconds throws instead.
 */
using System.Diagnostics;

namespace Window.Tests;

/// <summary>Starts the built <c>pindle</c> executable (of the same build configuration as the tests) and waits for it.</summary>
internal static class PindleProcess
{
    public static string DllPath
    {
        get
        {
            var baseDir = new DirectoryInfo(AppContext.BaseDirectory);
            // The output folder ends in configuration and framework, as in bin/Debug/net10.0, so
            // the parent's name is the configuration.
            var configuration = baseDir.Parent?.Name ?? "Debug";
            for (var dir = baseDir; dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "src", "App", "bin", configuration, "net10.0", "pindle.dll");
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }

            throw new FileNotFoundException($"pindle.dll ({configuration}) was not found above {baseDir.FullName}: build the solution first (dotnet build Pindle.slnx).");
        }
    }

    /// <summary>Runs pindle with the arguments; returns the exit code and what it wrote to its error stream.</summary>
    public static (int ExitCode, string Errors) Run(params string[] args)
    {
        // Checked for every run, headless ones too.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // ArgumentList passes each entry as one argument without manual quoting, so empty values
        // and paths with spaces arrive intact.
        info.ArgumentList.Add(DllPath);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        // Both streams are drained while the process runs; otherwise a full pipe would block it
        // and the wait would time out.
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            // True also ends the processes it started.
            process.Kill(true);
            throw new TimeoutException($"pindle {string.Join(' ', args)} did not finish within 90 s.");
        }

        // Result waits until the error stream closes, so the text is complete.
        return (process.ExitCode, errors.Result);
    }
}

using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pindle.Bench.Start;

/// <summary>
/// How long the game takes to show its first frame: the executable started with <c>--quit-after</c> so
/// short that it closes after the first frame it draws, timed from the process's start to its end,
/// against a bare Raylib-cs window that opens, draws one frame and closes, in a process of its own. The
/// game is timed both as built by <c>dotnet build</c> (compiled by the JIT as it runs) and as built by
/// <c>./pindle</c> (ReadyToRun). The three run in turn, the order turning every round; the figures are
/// medians, with the first (cold) run of each beside them.
/// </summary>
public sealed class StartBenchmark : IBenchmark
{
    private const string BareWindow = "--bare-window";
    private const int Rounds = 7;

    public string Name => "start";

    public string Description => "first frame of the game (JIT and ReadyToRun builds) against a bare Raylib-cs window";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        if (!Xvfb.HasDisplay)
        {
            return Xvfb.Rerun(Name, args, output);
        }

        if (args.Contains(BareWindow))
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            Rl.InitWindow(540, 960, "bare");
            Rl.BeginDrawing();
            Rl.ClearBackground(Color.SkyBlue);
            Rl.EndDrawing();
            Rl.CloseWindow();
            return "0";
        }

        var root = RepositoryRoot();
        var jit = Path.Combine(root, "src", "App", "bin", "Release", "net10.0", "pindle.dll");
        var ready = Path.Combine(root, "src", "App", "bin", "Release", "ready-to-run", "pindle.dll");
        if (!File.Exists(jit) || !File.Exists(ready))
        {
            throw new InvalidOperationException($"Build both executables first ({jit} and {ready}): ./bench start does, through scripts/build-game.sh.");
        }

        var dataDir = Directory.CreateTempSubdirectory("pindle-bench-start-").FullName;
        try
        {
            string[][] sides =
            [
                [jit, "--data-dir", dataDir, "--quit-after", "0.001"],
                [ready, "--data-dir", dataDir, "--quit-after", "0.001"],
                [typeof(StartBenchmark).Assembly.Location, Name, BareWindow],
            ];
            string[] names = ["game, JIT build", "game, ReadyToRun", "bare Raylib-cs window"];
            output.WriteLine($"load average: {Machine.LoadAverage()}");
            var cold = sides.Select(Time).ToArray();
            var times = new double[sides.Length][];
            for (var s = 0; s < sides.Length; s++)
            {
                times[s] = new double[Rounds];
            }

            for (var r = 0; r < Rounds; r++)
            {
                for (var k = 0; k < sides.Length; k++)
                {
                    var s = (r + k) % sides.Length;
                    times[s][r] = Time(sides[s]);
                }
            }

            var median = times.Select(t => Stats.Median(t)).ToArray();
            for (var s = 0; s < sides.Length; s++)
            {
                output.WriteLine($"{names[s],-22} {median[s],6:F3} s to the first frame and out, median of {Rounds} (first run {cold[s]:F3} s; runs {string.Join(", ", times[s].Select(t => t.ToString("F2", CultureInfo.InvariantCulture)))})");
            }

            output.WriteLine($"game / bare window: JIT build {median[0] / median[2]:F2}, ReadyToRun {median[1] / median[2]:F2}; ReadyToRun / JIT build {median[1] / median[0]:F2}");
            output.WriteLine("headline: the ReadyToRun game's first frame / a bare Raylib-cs window's");
            return (median[1] / median[2]).ToString("F2", CultureInfo.InvariantCulture);
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }

    /// <summary>Wall seconds from starting <c>dotnet</c> with the arguments to its end.</summary>
    private static double Time(string[] aArgs)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in aArgs)
        {
            info.ArgumentList.Add(a);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"'{string.Join(' ', aArgs)}' ended with {process.ExitCode}: {stdout.Result}{stderr.Result}");
        }

        return seconds;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pindle.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The repository was not found above " + AppContext.BaseDirectory);
    }
}

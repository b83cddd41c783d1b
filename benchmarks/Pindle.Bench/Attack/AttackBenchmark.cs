using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Hosting;
using Engine.Physics;
using Game.Games.Pindle;
using Game.Scripts;

namespace Pindle.Bench.Attack;

/// <summary>
/// The attack phase of a level of the main kind, headless: 100 enemies thrown onto 20 objects and the
/// ball. Reports simulated seconds per wall second over the attack, cold and warm. Cold is the attack as
/// a player's first one runs, in a fresh process whose code the runtime has not yet recompiled: each cold
/// figure comes from a child process of its own, and their median is the headline. Warm is the same
/// attack after a few wall seconds of playing it over and over in this process. Bytes allocated per frame
/// are split into Jitter2's own steps and the rest (game code and engine), while the batches fall and
/// after the last one.
/// </summary>
public sealed class AttackBenchmark : IBenchmark
{
    private const string Level = "PindleAttackBench";
    private const string ColdOnce = "--cold-once";
    private const int ColdRuns = 5;
    private const int WarmRuns = 5;

    /// <summary>Wall seconds of warm-up runs before the warm ones (at least one run, at most <see cref="MaxWarmUpRuns"/>).</summary>
    private const double WarmUpSeconds = 6;

    private const int MaxWarmUpRuns = 60;

    public string Name => "attack";

    public string Description => "attack phase, 100 enemies and 20 objects: simulated s per wall s cold (headline) and warm, bytes per frame";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        var content = ComposeContent();
        try
        {
            if (args.Contains(ColdOnce))
            {
                return RunOnce(content).Factor.ToString("R", CultureInfo.InvariantCulture);
            }

            output.WriteLine($"load average: {Machine.LoadAverage()}");
            var cold = new List<double>();
            for (var i = 0; i < ColdRuns; i++)
            {
                cold.Add(ColdInChild());
            }

            output.WriteLine($"cold (the first attack of a fresh process, {ColdRuns} processes): {Join(cold)} x real time");
            var warmUp = Stopwatch.StartNew();
            var warmUpRuns = 0;
            while (warmUpRuns == 0 || (warmUp.Elapsed.TotalSeconds < WarmUpSeconds && warmUpRuns < MaxWarmUpRuns))
            {
                RunOnce(content);
                warmUpRuns++;
            }

            output.WriteLine($"warm-up: {warmUpRuns} runs in {warmUp.Elapsed.TotalSeconds:F1} s");
            var runs = new List<Result>();
            for (var run = 1; run <= WarmRuns; run++)
            {
                var r = RunOnce(content);
                runs.Add(r);
                output.WriteLine($"warm run {run}: {r.Factor,7:F1} x real time over {r.Simulated:F2} s of attack ({r.Frames} frames); bytes per frame while the batches fall: {r.Falling.SolverPerFrame,6:F1} in Jitter2, {r.Falling.OtherPerFrame,6:F1} in the rest; after the last batch: {r.Steady.SolverPerFrame,6:F1} and {r.Steady.OtherPerFrame,6:F1}");
            }

            var coldMedian = Stats.Median(cold);
            output.WriteLine($"cold median: {coldMedian:F1} x real time; warm median: {Stats.Median(runs.Select(r => r.Factor)):F1} x real time (warm / cold {Stats.Median(runs.Select(r => r.Factor)) / coldMedian:F2})");
            output.WriteLine($"bytes per frame, medians of the warm runs: while the batches fall {Stats.Median(runs.Select(r => r.Falling.SolverPerFrame)):F1} in Jitter2 (its steps, its bodies and shapes) and {Stats.Median(runs.Select(r => r.Falling.OtherPerFrame)):F1} in game code and engine; after the last batch {Stats.Median(runs.Select(r => r.Steady.SolverPerFrame)):F1} and {Stats.Median(runs.Select(r => r.Steady.OtherPerFrame)):F1}");
            output.WriteLine("headline: cold, simulated seconds per wall second");
            return coldMedian.ToString("F1", CultureInfo.InvariantCulture);
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }

    private readonly record struct Result(double Factor, Window Falling, Window Steady, int Frames, double Simulated);

    /// <summary>The first attack of a fresh process: this benchmark again, in a child that plays it once.</summary>
    private double ColdInChild()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        info.ArgumentList.Add(typeof(AttackBenchmark).Assembly.Location);
        info.ArgumentList.Add(Name);
        info.ArgumentList.Add(ColdOnce);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The cold run's process did not start.");
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        var prefix = Name + ": ";
        var last = lines.LastOrDefault() ?? "";
        return process.ExitCode == 0 && last.StartsWith(prefix, StringComparison.Ordinal)
            ? double.Parse(last[prefix.Length..], CultureInfo.InvariantCulture)
            : throw new InvalidOperationException("The cold run failed: " + last);
    }

    private static Result RunOnce(string aContent)
    {
        var shell = GameShell.Build();
        ContentFiles.Override(aContent);
        SceneLoader.LoadScene(Level);
        HeadlessDriver.Frame();
        var enemies = GameManager.Get<LevelController>()!.LocationManager!.Get<EnemyController>()!;
        if (!HeadlessDriver.RunUntil(() => enemies.AttackStarted, 10))
        {
            throw new InvalidOperationException("The attack did not start in the benchmark level.");
        }

        // Jitter2's own allocations (in its steps, and its bodies and shapes for enemies joining the world)
        // are counted apart from the rest.
        long solverStart = 0;
        long solverBytes = 0;
        var physics = PhysicsWorld.Current!;
        var solver = physics.Solver!;
        solver.PreStep += _ => solverStart = GC.GetAllocatedBytesForCurrentThread();
        solver.PostStep += _ => solverBytes += GC.GetAllocatedBytesForCurrentThread() - solverStart;

        // The whole attack: every batch, then the 2 s before the win freezes the scene.
        var startSim = Time.GameTime;
        var frames = 0;
        var falling = new Window();
        var steady = new Window();
        var clock = Stopwatch.StartNew();
        while (!LevelScreens.IsWinActive && !LevelScreens.IsFailActive && Time.GameTime - startSim < 10)
        {
            var window = enemies.AttackOver ? steady : falling;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var solverBefore = solverBytes + physics.SolverObjectBytes;
            HeadlessDriver.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var inSolver = solverBytes + physics.SolverObjectBytes - solverBefore;

            // The frame of the win freezes every body and opens the win notice: a one-off, not the attack.
            if (!LevelScreens.IsWinActive)
            {
                window.Add(inSolver, bytes - inSolver);
            }

            frames++;
        }

        clock.Stop();
        var simulated = Time.GameTime - startSim;
        GameObject.DestroyImmediate(shell);

        // The reset also puts the shipped content back in place.
        EngineLoop.ResetAll();
        return new Result(simulated / clock.Elapsed.TotalSeconds, falling, steady, frames, simulated);
    }

    private static string Join(IEnumerable<double> values) => string.Join(", ", values.Select(v => v.ToString("F1", CultureInfo.InvariantCulture)));

    private sealed class Window
    {
        private long _solver;
        private long _other;
        private int _frames;

        public double SolverPerFrame => _frames == 0 ? 0 : _solver / (double)_frames;

        public double OtherPerFrame => _frames == 0 ? 0 : _other / (double)_frames;

        public void Add(long aSolver, long aOther)
        {
            _solver += aSolver;
            _other += aOther;
            _frames++;
        }
    }

    /// <summary>A temporary content folder with the shipped prefabs and the benchmark level; the caller deletes it.</summary>
    private static string ComposeContent()
    {
        var shipped = ContentFiles.Root;
        var root = Directory.CreateTempSubdirectory("pindle-attack-bench-").FullName;
        var levels = Path.Combine(root, SceneFiles.LevelsFolder);
        Directory.CreateDirectory(levels);
        var from = Path.Combine(shipped, SceneFiles.PrefabsFolder);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, SceneFiles.PrefabsFolder, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }

        File.Copy(Path.Combine(AppContext.BaseDirectory, "Attack", Level + ".json"), Path.Combine(levels, Level + ".json"), true);
        return root;
    }
}

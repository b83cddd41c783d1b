using System.Diagnostics;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Hosting;
using Engine.Storage;
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.Audio;

namespace Pindle.Bench.Attack;

/// <summary>
/// The attack phase of a level of the main kind, headless: 100 enemies thrown onto 20 objects and
/// the ball. Reports simulated seconds per wall second over the attack and the bytes allocated per
/// frame while the batches fall. The attack is first played over and over for a few wall seconds: the
/// runtime keeps recompiling the hot paths with better code for that long, and a player is past that
/// within the first level; the first, cold run is printed for comparison.
/// </summary>
public sealed class AttackBenchmark : IBenchmark
{
    private const string Level = "PindleAttackBench";
    private const int Runs = 5;

    /// <summary>Wall seconds of warm-up runs before the measured ones (at least one run, at most <see cref="MaxWarmUpRuns"/>).</summary>
    private const double WarmUpSeconds = 6;

    private const int MaxWarmUpRuns = 60;

    public string Name => "attack";

    public string Description => "attack phase, 100 enemies and 20 objects: simulated s per wall s, bytes per frame";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        var content = ComposeContent();
        var factors = new List<double>();
        var falling = new List<double>();
        var steady = new List<double>();
        var warmUp = Stopwatch.StartNew();
        var warmUpRuns = 0;
        var last = 0.0;
        while (warmUpRuns == 0 || (warmUp.Elapsed.TotalSeconds < WarmUpSeconds && warmUpRuns < MaxWarmUpRuns))
        {
            var (factor, _, _, frames, simulated) = RunOnce(content);
            if (warmUpRuns == 0)
            {
                output.WriteLine($"cold run (fresh process): {factor,7:F1} x real time over {simulated:F2} s simulated, {frames} frames");
            }

            last = factor;
            warmUpRuns++;
        }

        output.WriteLine($"warm-up: {warmUpRuns} runs in {warmUp.Elapsed.TotalSeconds:F1} s, the last at {last:F1} x real time");
        for (var run = 1; run <= Runs; run++)
        {
            var (factor, fallingBytes, steadyBytes, frames, simulated) = RunOnce(content);
            factors.Add(factor);
            falling.Add(fallingBytes);
            steady.Add(steadyBytes);
            output.WriteLine($"run {run}: {factor,7:F1} x real time over {simulated:F2} s of attack ({frames} frames); bytes per frame: {fallingBytes,7:F1} while the batches fall, {steadyBytes,7:F1} after the last batch");
        }

        factors.Sort();
        falling.Sort();
        steady.Sort();
        var median = factors[factors.Count / 2];
        output.WriteLine($"median: {median:F1} simulated seconds per wall second; bytes per frame {falling[falling.Count / 2]:F1} while the batches fall, {steady[steady.Count / 2]:F1} in the steady state after them");
        return median.ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static (double Factor, double FallingBytes, double SteadyBytes, int Frames, double Simulated) RunOnce(string aContent)
    {
        EngineLoop.ResetAll();
        ContentFiles.Override(aContent);
        SceneLoader.Components = new ComponentRegistry();
        SceneLoader.Components.AddAssembly(typeof(GameplayPindle).Assembly);
        SceneLoader.ClearCache();
        Prefs.Use(new MemoryKeyValueStore());

        var shell = new GameObject("GameManager");
        var sounds = new GameObject("SoundController", shell.Transform);
        GameSounds.CreateSources(sounds.Transform, SoundingObjectController.WoodSoundCount, 7);
        sounds.AddComponent<SoundController>();
        new GameObject("LevelController", shell.Transform).AddComponent<LevelController>();
        new GameObject("GameSettings", shell.Transform).AddComponent<GameSettings>();
        var manager = shell.AddComponent<GameManager>();
        manager.Initialize();
        manager.Activate();

        SceneLoader.LoadScene(Level);
        HeadlessDriver.Frame();
        var enemies = GameManager.Get<LevelController>()!.LocationManager!.Get<EnemyController>()!;
        if (!HeadlessDriver.RunUntil(() => enemies.AttackStarted, 10))
        {
            throw new InvalidOperationException("The attack did not start in the benchmark level.");
        }

        // The whole attack: every batch, then the 2 s before the win freezes the scene. Allocation is
        // counted apart while the batches fall (bodies join the physics world) and once the last
        // batch is in (the steady state: only the pile moving).
        var startSim = Time.GameTime;
        var frames = 0;
        var falling = new Window();
        var steady = new Window();
        var clock = Stopwatch.StartNew();
        while (!LevelScreens.IsWinActive && !LevelScreens.IsFailActive && Time.GameTime - startSim < 10)
        {
            var window = enemies.AttackOver ? steady : falling;
            var before = GC.GetAllocatedBytesForCurrentThread();
            HeadlessDriver.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            // The frame of the win freezes every body and opens the win notice: a one-off, not the attack.
            if (!LevelScreens.IsWinActive)
            {
                window.Add(bytes);
            }

            frames++;
        }

        clock.Stop();
        var simulated = Time.GameTime - startSim;
        GameObject.DestroyImmediate(shell);
        EngineLoop.ResetAll();
        return (simulated / clock.Elapsed.TotalSeconds, falling.PerFrame, steady.PerFrame, frames, simulated);
    }

    private sealed class Window
    {
        private long _bytes;
        private int _frames;

        public double PerFrame => _frames == 0 ? 0 : _bytes / (double)_frames;

        public void Add(long aBytes)
        {
            _bytes += aBytes;
            _frames++;
        }
    }

    /// <summary>A content folder with the shipped prefabs and the benchmark level.</summary>
    private static string ComposeContent()
    {
        var shipped = ContentFiles.Root;
        var root = Path.Combine(Path.GetTempPath(), "pindle-attack-bench-" + Environment.ProcessId);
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

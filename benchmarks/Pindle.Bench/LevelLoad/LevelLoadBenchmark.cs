using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Content.Scenes;
using Engine.Hosting;

namespace Pindle.Bench.LevelLoad;

/// <summary>
/// Loads a shipped level of the main kind as the game does (read, parse, check, build, start, unload)
/// beside the game's shell, and compares it with reading and parsing the same file alone into a JSON
/// document. The headline is the cold load, with the loader's per-file plan cache cleared before every
/// load, as the first load of a level pays it; the load from the cached plan (a level played again) is
/// printed beside it. Both sides run in turn in every round; the figures are medians over rounds of the
/// mean time per call, after a warm-up; the very first load of the process is printed too.
/// </summary>
public sealed class LevelLoadBenchmark : IBenchmark
{
    private const string DefaultLevel = "L_30";
    private const int Rounds = 15;
    private const int PerRound = 40;
    private const int WarmUp = 200;

    public string Name => "levelload";

    public string Description => "cold load + start + unload of a shipped level against reading and parsing its file [LEVEL]";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        var level = args.Count > 0 ? args[0] : DefaultLevel;
        var shell = GameShell.Build();
        try
        {
            if (!SceneLoader.Exists(level))
            {
                throw new InvalidOperationException($"No level named '{level}' in content/levels.");
            }

            var file = SceneFiles.LevelPath(level);
            var options = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            var first = Stopwatch.StartNew();
            var objects = Cycle(level, true);
            var firstMs = first.Elapsed.TotalMilliseconds;
            output.WriteLine($"level {level}: {objects} objects, {new FileInfo(file).Length} bytes; load average {Machine.LoadAverage()}");

            void Parse()
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file), options);
                _ = doc.RootElement.ValueKind;
            }

            Action[] sides = [Parse, () => Cycle(level, true), () => Cycle(level, false)];
            foreach (var side in sides)
            {
                for (var i = 0; i < WarmUp; i++)
                {
                    side();
                }
            }

            var means = new double[sides.Length][];
            for (var k = 0; k < sides.Length; k++)
            {
                means[k] = new double[Rounds];
            }

            for (var round = 0; round < Rounds; round++)
            {
                for (var k = 0; k < sides.Length; k++)
                {
                    var side = sides[(round + k) % sides.Length];
                    var index = (round + k) % sides.Length;
                    var sw = Stopwatch.StartNew();
                    for (var i = 0; i < PerRound; i++)
                    {
                        side();
                    }

                    means[index][round] = sw.Elapsed.TotalSeconds / PerRound;
                }
            }

            var parse = Stats.Median(means[0]);
            var cold = Stats.Median(means[1]);
            var cached = Stats.Median(means[2]);
            output.WriteLine($"read + parse alone:                     {Us(parse),9} us (median of {Rounds} rounds of {PerRound})");
            output.WriteLine($"cold load + start + unload:             {Us(cold),9} us = {Ratio(cold, parse)} x parse (plan cache cleared: read, parse, check, build, start, unload)");
            output.WriteLine($"load from the cached plan + start + unload: {Us(cached),5} us = {Ratio(cached, parse)} x parse (the level played again)");
            output.WriteLine($"the first load of the process (JIT cold): {firstMs * 1000:F0} us");
            output.WriteLine("headline: cold load / parse");
            return Ratio(cold, parse);
        }
        finally
        {
            GameObject.DestroyImmediate(shell);
            EngineLoop.ResetAll();
            SceneLoader.ClearCache();
        }
    }

    /// <summary>Loads the level, runs one frame (its objects start), unloads it; returns the objects it held.</summary>
    private static int Cycle(string aLevel, bool aCold)
    {
        if (aCold)
        {
            SceneLoader.ClearCache();
        }

        var scene = SceneLoader.LoadScene(aLevel);
        HeadlessDriver.Frame();
        var objects = scene.CountObjects();
        SceneLoader.UnloadScene(scene);
        HeadlessDriver.Frame();
        return objects;
    }

    private static string Us(double seconds) => (seconds * 1e6).ToString("F1", CultureInfo.InvariantCulture);

    private static string Ratio(double a, double b) => (a / b).ToString("F2", CultureInfo.InvariantCulture);
}

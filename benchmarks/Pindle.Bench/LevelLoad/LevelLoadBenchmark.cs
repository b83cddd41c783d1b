using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Hosting;

namespace Pindle.Bench.LevelLoad;

/// <summary>
/// Loads, starts and unloads a 40-object level (a prefab used 12 times, references between objects)
/// and compares the mean time with parsing the same file alone (reading it and building a JSON DOM).
/// The headline ratio is the load as the game makes it, with the loader's per-file cache (the first
/// load of a level parses and compiles it, later ones reuse the plan); a load with the cache cleared
/// before every call, which pays the parse and the checks each time, is printed beside it.
/// </summary>
public sealed class LevelLoadBenchmark : IBenchmark
{
    private const string SceneName = "Bench_40";

    public string Name => "levelload";

    public string Description => "load + unload of a 40-object level against parsing its file alone";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pindle-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, SceneFiles.LevelsFolder));
        Directory.CreateDirectory(Path.Combine(dir, SceneFiles.PrefabsFolder));
        var savedRoot = ContentFiles.Root;
        var savedRegistry = SceneLoader.Components;
        try
        {
            WriteFixture(dir);
            ContentFiles.Override(dir);
            var registry = new ComponentRegistry();
            registry.AddAssembly(typeof(BenchPiece).Assembly);
            SceneLoader.Components = registry;
            EngineLoop.ResetAll();

            var file = SceneFiles.LevelPath(SceneName);
            var objects = SceneLoader.LoadScene(SceneName).CountObjects();
            output.WriteLine($"level: {objects} objects, {new FileInfo(file).Length} bytes");

            var options = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            var best = Measure(
                () =>
                {
                    using var doc = JsonDocument.Parse(File.ReadAllBytes(file), options);
                    _ = doc.RootElement.ValueKind;
                },
                () =>
                {
                    SceneLoader.ClearCache();
                    Cycle();
                },
                Cycle);
            var (parse, cold, warm) = (best[0], best[1], best[2]);

            output.WriteLine($"parse alone:                 {Us(parse)} us");
            output.WriteLine($"load + start + unload:       {Us(warm)} us ({Ratio(warm, parse)} x parse; the plan cached per file)");
            output.WriteLine($"the same, cache cleared:     {Us(cold)} us ({Ratio(cold, parse)} x parse; read, parse, check, build)");
            return Ratio(warm, parse);
        }
        finally
        {
            EngineLoop.ResetAll();
            SceneLoader.ClearCache();
            SceneLoader.Components = savedRegistry;
            ContentFiles.Override(savedRoot);
            Directory.Delete(dir, true);
        }
    }

    private static void Cycle()
    {
        var scene = SceneLoader.LoadScene(SceneName);
        HeadlessDriver.Frame();
        SceneLoader.UnloadScene(scene);
    }

    /// <summary>
    /// Mean seconds per call of each action, measured side by side: after a warm-up long enough for the
    /// optimising compiler, rounds that run every action in turn; each action's best round counts, the
    /// one least disturbed by the rest of the machine.
    /// </summary>
    private static double[] Measure(params Action[] actions)
    {
        foreach (var action in actions)
        {
            for (var i = 0; i < 2000; i++)
            {
                action();
            }
        }

        var best = actions.Select(_ => double.MaxValue).ToArray();
        for (var round = 0; round < 25; round++)
        {
            for (var k = 0; k < actions.Length; k++)
            {
                const int n = 200;
                var sw = Stopwatch.StartNew();
                for (var i = 0; i < n; i++)
                {
                    actions[k]();
                }

                best[k] = Math.Min(best[k], sw.Elapsed.TotalSeconds / n);
            }
        }

        return best;
    }

    private static string Us(double seconds) => (seconds * 1e6).ToString("F1", CultureInfo.InvariantCulture);

    private static string Ratio(double a, double b) => (a / b).ToString("F2", CultureInfo.InvariantCulture);

    private static void WriteFixture(string dir)
    {
        File.WriteAllText(Path.Combine(dir, SceneFiles.PrefabsFolder, "Plank.json"), """
            {
              "name": "Plank",
              "scale": [2, 0.2, 1],
              "components": [{ "type": "BenchPiece", "Shape": "Plank", "Size": [2, 0.2, 1], "Tint": "#8B5A2B" }],
              "children": [{ "name": "Shadow", "components": [{ "type": "BenchPiece", "Sleeping": false }] }]
            }
            """);

        // Root + Planks group with 12 prefab planks (2 objects each) + 13 boxes + a ball = 40 objects.
        var sb = new StringBuilder();
        sb.Append("{ \"objects\": [ { \"name\": \"Root\", \"children\": [\n");
        sb.Append("  { \"name\": \"Planks\", \"children\": [\n");
        for (var i = 0; i < 12; i++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"    {{ \"prefab\": \"Plank\", \"name\": \"Plank{i}\", \"position\": [{i - 6}, {i % 3}, 0], \"rotation\": [0, 0, {i * 7}], \"overrides\": {{ \"#BenchPiece\": {{ \"Group\": {i}, \"Neighbour\": \"Root/Ball\" }} }} }},\n");
        }

        sb.Length -= 2;
        sb.Append(" ] },\n");
        for (var i = 0; i < 13; i++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"  {{ \"name\": \"Box{i}\", \"position\": [{i * 0.5}, 3, 0], \"components\": [{{ \"type\": \"BenchPiece\", \"Mass\": {1 + (i * 0.1)}, \"Shape\": \"Box\", \"Tint\": \"#3366CCFF\", \"Neighbour\": \"Root/Planks/Plank{i % 12}\", \"Weights\": [0.5, 1, 1.5] }}] }},\n");
        }

        sb.Append("  { \"name\": \"Ball\", \"position\": [0, 5, 0], \"components\": [{ \"type\": \"BenchPiece\", \"Shape\": \"Sphere\", \"Tint\": \"#FF8800\" }] }\n");
        sb.Append("] } ] }\n");
        File.WriteAllText(Path.Combine(dir, SceneFiles.LevelsFolder, SceneName + ".json"), sb.ToString());
    }
}

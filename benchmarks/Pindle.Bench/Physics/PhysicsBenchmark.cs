using System.Diagnostics;
using System.Globalization;

namespace Pindle.Bench.Physics;

/// <summary>
/// The physics layer against the raw solver: the same pile scene built both ways and stepped side by side,
/// one step of each in turn, so that both see the same machine load. Reports the median over rounds of
/// each side's mean step time, their ratio, and the bytes allocated per step over the second half of a
/// round, split into the solver's own (its islands settle) and our layer's.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Rounds = 9;

    /// <summary>Steps of the untimed round that measures allocation once the pile has come to rest.</summary>
    private const int SettledSteps = 1500;

    public string Name => "physics";

    public string Description => "physics layer vs raw Jitter2: 100 spheres + 20 boxes on a pile, 500 steps";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        // Warm both paths up so that neither pays for the JIT's tiers.
        for (var i = 0; i < 2; i++)
        {
            RunRound(PileScene.Steps, false);
        }

        var rounds = new RoundResult[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            rounds[r] = RunRound(PileScene.Steps, false);
        }

        var filtered = new RoundResult[3];
        for (var r = 0; r < filtered.Length; r++)
        {
            filtered[r] = RunRound(PileScene.Steps, true);
        }

        var settled = RunRound(SettledSteps, false);

        var ours = Median(rounds.Select(x => x.LayerMs));
        var raw = Median(rounds.Select(x => x.RawMs));
        var half = PileScene.Steps / 2;
        var ratio = ours / raw;
        output.WriteLine($"scene: {PileScene.SphereCount} spheres, {PileScene.BoxCount} boxes, {PileScene.Pieces.Length} static/kinematic pieces, {PileScene.Steps} steps, {Rounds} rounds, steps interleaved");
        output.WriteLine($"layer mean step: {ours * 1000:F1} us (rounds: {Join(rounds.Select(x => x.LayerMs * 1000))})");
        output.WriteLine($"raw   mean step: {raw * 1000:F1} us (rounds: {Join(rounds.Select(x => x.RawMs * 1000))})");
        output.WriteLine($"ratio per round: {string.Join(", ", rounds.Select(x => (x.LayerMs / x.RawMs).ToString("F3", CultureInfo.InvariantCulture)))}");
        output.WriteLine($"with a trigger in the scene (pair filter installed): ratio {Median(filtered.Select(x => x.LayerMs)) / Median(filtered.Select(x => x.RawMs)):F3}");
        output.WriteLine($"allocation per step, steps {half}-{PileScene.Steps} (pile settling), worst round: layer {rounds.Max(x => x.LayerBytes) / (double)half:F1} bytes, of which outside the solver's own step {rounds.Max(x => x.LayerOwnBytes) / (double)half:F1}; raw {rounds.Max(x => x.RawBytes) / (double)half:F1} bytes");
        output.WriteLine($"allocation per step, steps {SettledSteps / 2}-{SettledSteps} (pile at rest): layer {settled.LayerBytes / (double)(SettledSteps / 2):F2} bytes, of which outside the solver {settled.LayerOwnBytes / (double)(SettledSteps / 2):F2}; raw {settled.RawBytes / (double)(SettledSteps / 2):F2} bytes");
        return ratio.ToString("F3", CultureInfo.InvariantCulture);
    }

    private readonly record struct RoundResult(double LayerMs, double RawMs, long LayerBytes, long LayerOwnBytes, long RawBytes);

    /// <summary>Builds both scenes and steps them in turn; allocations are counted over the second half.</summary>
    private static RoundResult RunRound(int steps, bool withTrigger)
    {
        using var layer = new LayerPile(withTrigger);
        using var raw = new RawPile();
        GC.Collect();
        var layerWatch = new Stopwatch();
        var rawWatch = new Stopwatch();
        long layerBytes = 0;
        long rawBytes = 0;
        long solverAtHalf = 0;
        for (var s = 0; s < steps; s++)
        {
            var counting = s >= steps / 2;
            if (s == steps / 2)
            {
                solverAtHalf = layer.SolverBytes;
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            layerWatch.Start();
            layer.Step(s);
            layerWatch.Stop();
            var middle = GC.GetAllocatedBytesForCurrentThread();
            rawWatch.Start();
            raw.Step(s);
            rawWatch.Stop();
            var after = GC.GetAllocatedBytesForCurrentThread();
            if (counting)
            {
                layerBytes += middle - before;
                rawBytes += after - middle;
            }
        }

        var solverBytes = layer.SolverBytes - solverAtHalf;
        return new RoundResult(
            layerWatch.Elapsed.TotalMilliseconds / steps,
            rawWatch.Elapsed.TotalMilliseconds / steps,
            layerBytes,
            layerBytes - solverBytes,
            rawBytes);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static string Join(IEnumerable<double> values) => string.Join(", ", values.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)));
}

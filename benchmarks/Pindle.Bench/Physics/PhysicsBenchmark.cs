using System.Diagnostics;
using System.Globalization;

namespace Pindle.Bench.Physics;

/// <summary>
/// The physics layer against the raw solver, three sides built from one scene description and stepped
/// in turn, one step of each (the order turning every step), so that all see the same machine load:
/// our layer; raw Jitter2 with the layer's broad-phase filter, whose closed-form contacts for round
/// pairs are the same code; plain raw Jitter2 without it. The headline is ours over the filtered raw
/// side, which do the same work; the plain side shows what the shortcut gains. The first round, in a
/// fresh process, is the cold figure; the medians are over rounds after warming up. Each round also
/// checks that ours and the filtered raw side end in the same state, and counts the bodies still on the
/// walled floor at the end.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Rounds = 9;
    private const int WarmUpRounds = 2;

    /// <summary>Steps of the untimed round that measures allocation once the pile has come to rest.</summary>
    private const int SettledSteps = 1500;

    private const int Sides = 3;
    private static readonly string[] _names = ["ours", "filtered raw", "plain raw"];

    public string Name => "physics";

    public string Description => "physics layer vs raw Jitter2 with the same contact filter (and without): 100 spheres + 20 boxes in a walled pile, 500 steps";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        output.WriteLine($"scene: {PileScene.SphereCount} spheres and {PileScene.BoxCount} boxes dropped on {PileScene.Pieces.Length} static and kinematic pieces (a floor walled in, ramps, a sliding block), {PileScene.Steps} steps of 0.02 s; sides: ours (the engine's physics layer), filtered raw (Jitter2 with the layer's contact filter), plain raw (Jitter2 without it), stepped in turn");
        output.WriteLine($"load average: {Machine.LoadAverage()}");
        var cold = RunRound(PileScene.Steps);
        for (var i = 1; i < WarmUpRounds; i++)
        {
            RunRound(PileScene.Steps);
        }

        var rounds = new RoundResult[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            rounds[r] = RunRound(PileScene.Steps);
        }

        var settled = RunRound(SettledSteps);
        var median = new double[Sides];
        for (var s = 0; s < Sides; s++)
        {
            median[s] = Stats.Median(rounds.Select(x => x.StepMs[s]));
            output.WriteLine($"{_names[s],-13} mean step {median[s] * 1000,7:F1} us median of {Rounds} rounds (cold round {cold.StepMs[s] * 1000:F1} us; rounds: {Join(rounds.Select(x => x.StepMs[s] * 1000))})");
        }

        var headline = median[0] / median[1];
        output.WriteLine($"ours / filtered raw: {headline:F3} (cold {cold.StepMs[0] / cold.StepMs[1]:F3}; per round {string.Join(", ", rounds.Select(x => (x.StepMs[0] / x.StepMs[1]).ToString("F3", CultureInfo.InvariantCulture)))})");
        output.WriteLine($"the shortcut's gain, plain raw / filtered raw: {median[2] / median[1]:F3} (cold {cold.StepMs[2] / cold.StepMs[1]:F3}); ours / plain raw: {median[0] / median[2]:F3}");
        var last = rounds[^1];
        var apart = Worst(rounds, x => x.OursVsFiltered);
        output.WriteLine($"same state: {(apart == 0 ? "yes, every body of ours ends exactly where the filtered raw one does, in every round" : $"NO, ours and filtered raw end up to {apart:G3} m apart")}; plain raw ends up to {last.PlainVsFiltered:F2} m from filtered raw (other contacts, another pile)");
        output.WriteLine($"bodies on the walled floor at the end: ours {last.OnFloor[0]}, filtered raw {last.OnFloor[1]}, plain raw {last.OnFloor[2]} of {PileScene.SphereCount + PileScene.BoxCount}");
        var half = PileScene.Steps / 2.0;
        output.WriteLine($"allocation per step, steps {PileScene.Steps / 2}-{PileScene.Steps} (settling), worst round: ours {rounds.Max(x => x.Bytes[0]) / half:F1} bytes (outside Jitter2's own step {rounds.Max(x => x.OursOwnBytes) / half:F1}), filtered raw {rounds.Max(x => x.Bytes[1]) / half:F1}, plain raw {rounds.Max(x => x.Bytes[2]) / half:F1}");
        output.WriteLine($"allocation per step, steps {SettledSteps / 2}-{SettledSteps} (at rest): ours {settled.Bytes[0] / (SettledSteps / 2.0):F2} bytes (outside Jitter2's own step {settled.OursOwnBytes / (SettledSteps / 2.0):F2}), filtered raw {settled.Bytes[1] / (SettledSteps / 2.0):F2}, plain raw {settled.Bytes[2] / (SettledSteps / 2.0):F2}");
        output.WriteLine("headline: ours / filtered raw, median step time");
        return headline.ToString("F3", CultureInfo.InvariantCulture);
    }

    private sealed record RoundResult(double[] StepMs, long[] Bytes, long OursOwnBytes, double OursVsFiltered, double PlainVsFiltered, int[] OnFloor);

    /// <summary>Builds the three sides and steps them in turn; allocations are counted over the second half.</summary>
    private static RoundResult RunRound(int steps)
    {
        using var ours = new LayerPile();
        using var filtered = new RawPile(filtered: true);
        using var plain = new RawPile(filtered: false);
        GC.Collect();
        var ticks = new long[Sides];
        var bytes = new long[Sides];
        long solverAtHalf = 0;
        for (var s = 0; s < steps; s++)
        {
            var counting = s >= steps / 2;
            if (s == steps / 2)
            {
                solverAtHalf = ours.SolverBytes;
            }

            for (var k = 0; k < Sides; k++)
            {
                var side = (s + k) % Sides;
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                switch (side)
                {
                    case 0:
                        ours.Step(s);
                        break;
                    case 1:
                        filtered.Step(s);
                        break;
                    default:
                        plain.Step(s);
                        break;
                }

                ticks[side] += Stopwatch.GetTimestamp() - start;
                if (counting)
                {
                    bytes[side] += GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }
        }

        double oursVsFiltered = 0;
        double plainVsFiltered = 0;
        var onFloor = new int[Sides];
        for (var i = 0; i < ours.Count; i++)
        {
            var a = ours.PositionOf(i);
            var b = filtered.PositionOf(i);
            var c = plain.PositionOf(i);
            oursVsFiltered = Math.Max(oursVsFiltered, (a - b).Length());
            plainVsFiltered = Math.Max(plainVsFiltered, (c - b).Length());
            onFloor[0] += PileScene.OnFloor(a) ? 1 : 0;
            onFloor[1] += PileScene.OnFloor(b) ? 1 : 0;
            onFloor[2] += PileScene.OnFloor(c) ? 1 : 0;
        }

        var stepMs = ticks.Select(t => t * 1000.0 / Stopwatch.Frequency / steps).ToArray();
        return new RoundResult(stepMs, bytes, bytes[0] - (ours.SolverBytes - solverAtHalf), oursVsFiltered, plainVsFiltered, onFloor);
    }

    private static double Worst(IEnumerable<RoundResult> rounds, Func<RoundResult, double> of) => rounds.Max(of);

    private static string Join(IEnumerable<double> values) => string.Join(", ", values.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)));
}

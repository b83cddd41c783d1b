/*
 * Checks that the physics simulation gives the same result in separate processes. The stacked
 * scene runs once in this process and twice through PhysicsReplay.dll, and the printed results are
 * compared as text.
 */
using System.Diagnostics;
using PhysicsReplay;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class DeterminismTests : EngineTest
{
    private const int StepCount = 500;

    [Fact]
    public void Two_processes_agree_on_the_positions_after_500_steps_of_a_stacked_scene()
    {
        var here = StackedScene.Run(StepCount);
        var first = RunReplayProcess();
        var second = RunReplayProcess();

        // The shape is checked first, so two runs that print the same empty or broken text cannot
        // pass as agreement.
        Assert.Matches("^[0-9a-f]{16}$", first);
        Assert.Equal(first, second);
        Assert.Equal(here, first);
        // One step fewer must give another result; otherwise a constant value would satisfy the
        // comparisons above.
        Assert.NotEqual(StackedScene.Run(StepCount - 1), here);
    }

    private static string RunReplayProcess()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PhysicsReplay.dll");
        Assert.True(File.Exists(dll), $"{dll} was not built next to the tests");
        var info = new ProcessStartInfo("dotnet", [dll, StepCount.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        var errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the replay process did not finish");
        Assert.True(p.ExitCode == 0, $"replay failed ({p.ExitCode}): {errors}");
        // The trailing line break has to go, or the text would not equal the value computed in
        // this process.
        return output.Trim();
    }
}

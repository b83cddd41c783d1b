using System.Globalization;
using Engine;
using Engine.Content.Scenes;
using Engine.Diagnostics;
using Engine.IO;
using Engine.Raylib;
using Engine.Storage;
using Game.Scripts;
using Game.Scripts.UI;
using LevelTools;

namespace Pindle.Bench.Window;

/// <summary>
/// Plays a shipped level with a full attack in the game's own window (540 x 960, the game's window
/// flags, under Xvfb when there is no display): the whole game starts with the level, its hint is tapped
/// through the pointer input a second apart, and the attack runs to the win. Every frame advances the
/// game by 1/60 s without waiting for the frame rate, so a frame's wall time is what it costs to update
/// and draw; the figures are the median and 95th percentile frame times before, during and after the
/// attack, against the 16.7 ms of 60 frames per second, and the bytes allocated per frame, in the
/// solver's steps and in the rest (game, engine and back end). The first attack of the process is
/// measured, as a player meets it.
/// </summary>
public sealed class WindowBenchmark : IBenchmark
{
    /// <summary>A level of the list with 100 enemies.</summary>
    private const string DefaultLevel = "L_30";

    private const double Budget = 1000.0 / 60;

    public string Name => "window";

    public string Description => "a 100-enemy level played in the window with its attack: p50/p95 frame time / 16.7 ms [LEVEL] [--shots DIR]";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        if (!Xvfb.HasDisplay)
        {
            return Xvfb.Rerun(Name, args, output);
        }

        var level = DefaultLevel;
        string? shots = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--shots" && i + 1 < args.Count)
            {
                shots = Path.GetFullPath(args[++i]);
            }
            else
            {
                level = args[i];
            }
        }

        var dataDir = Directory.CreateTempSubdirectory("pindle-bench-window-").FullName;
        try
        {
            return Play(level, dataDir, shots, output);
        }
        finally
        {
            Prefs.Close();
            Directory.Delete(dataDir, true);
        }
    }

    private static string Play(string aLevel, string aDataDir, string? aShots, TextWriter aOutput)
    {
        DataFolder.Override(aDataDir);
        Log.ConsoleLevel = LogLevel.Warning;
        SceneLoader.Components.AddAssembly(typeof(LevelManager).Assembly);
        if (!SceneLoader.Exists(aLevel))
        {
            throw new InvalidOperationException($"No level named '{aLevel}' in content/levels.");
        }

        LevelPlayer.SeatAtListPlace(aLevel);
        GameSettings.NameSceneToLoad = aLevel;
        var scene = FirstSceneBuilder.Build();
        var play = new WindowPlay(scene, aShots);
        var code = WindowHost.Run(new WindowOptions
        {
            Icon = UITextures.Icon,
            FixedFrameSeconds = 1.0 / 60,
            QuitWhen = play.AfterFrame,
            CaptureNow = play.TakeShot,
            QuitAfterSeconds = 120,
        });
        if (code != 0)
        {
            throw new InvalidOperationException("The window could not be opened.");
        }

        if (play.Failure is { } failure)
        {
            throw new InvalidOperationException(failure);
        }

        aOutput.WriteLine($"level {aLevel} in the window at 540 x 960 (the game's window flags), every frame 1/60 s of game time without waiting for the frame rate; the hint tapped 1 s apart; the first attack of the process");
        aOutput.WriteLine($"load average at the start: {Machine.LoadAverage()}");
        aOutput.WriteLine($"the level {play.Outcome}; {play.Enemies} enemies thrown");
        aOutput.WriteLine("phase                 frames   p50 ms   p95 ms   max ms   p50/16.7  p95/16.7   bytes/frame: solver  rest");
        foreach (var phase in play.Phases)
        {
            aOutput.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{phase.Name,-20} {phase.Count,7} {phase.Percentile(0.5),8:F2} {phase.Percentile(0.95),8:F2} {phase.Max,8:F2} {phase.Percentile(0.5) / Budget,10:F2} {phase.Percentile(0.95) / Budget,9:F2} {phase.SolverBytesPerFrame,20:F0} {phase.OtherBytesPerFrame,5:F0}"));
        }

        aOutput.WriteLine("where the frames go, medians: update ms (the engine frame), draw ms (world and widgets handed to GL), present ms (the software driver's drawing and the swap); the world's draw calls and triangles; bytes per frame allocated by the update and by the draw (means); CPU ms per frame of the process (the driver's worker threads included) and of the main thread, which do not grow when the machine is busy");
        aOutput.WriteLine("phase                 update     draw  present   draw calls  triangles   bytes: update  draw   CPU: process  main");
        foreach (var phase in play.Phases)
        {
            aOutput.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{phase.Name,-20} {phase.MedianOf(p => p.Update),7:F2} {phase.MedianOf(p => p.Draw),8:F2} {phase.MedianOf(p => p.Present),8:F2} {phase.MedianOf(p => p.DrawCalls),12:F0} {phase.MedianOf(p => p.Triangles),10:F0} {phase.MeanOf(p => p.UpdateBytes),15:F0} {phase.MeanOf(p => p.DrawBytes),5:F0} {phase.MedianOf(p => p.ProcessCpu),14:F2} {phase.MedianOf(p => p.MainCpu),5:F2}"));
        }

        var during = play.Phases[1];
        var after = play.Phases[2];
        var worst = Math.Max(during.Percentile(0.95), after.Percentile(0.95));
        aOutput.WriteLine($"headline: the worse p95 of the attack and after it, / 16.7 ms ({worst:F2} ms)");
        return (worst / Budget).ToString("F2", CultureInfo.InvariantCulture);
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Content.Scenes;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Game.Games.Pindle;
using Game.Scripts;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pindle.Bench.Frame;

/// <summary>
/// An attack-sized scene in a window with the game's own window flags: a shipped level with its 100
/// enemies of the game's model shown over it (held still, so that both sides draw the same picture every
/// frame). Every side draws straight into the window, as the game does when its area fills it. Our side
/// runs the engine's frame and draws it through the renderer; two raw sides draw with raylib directly, one
/// <c>DrawMesh</c> each: the meshes our renderer drew (its combined models, at the detail it chose: the
/// same triangles, without its instancing and its frame), and every part at full detail (what plain
/// raylib code draws). Blocks of frames of the sides alternate in one run; reports the wall time per
/// frame of each in ms, the main thread's CPU time, the ratios, and the bytes our side allocates per
/// frame. The headline is ours over the raw side that draws the same meshes.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const string Level = "L_30";
    private const int Frames = 600;
    private const int Blocks = 6;
    private const int Width = 540;
    private const int Height = 960;

    public string Name => "frame";

    public string Description => "a level with its 100 enemies in the game's window: engine frame vs raylib directly, ms per frame and ratio";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        if (!Xvfb.HasDisplay)
        {
            return Xvfb.Rerun(Name, args, output);
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(DesktopWindow.Flags);
        Rl.InitWindow(Width, Height, "Pindle frame benchmark");
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened.");
        }

        Rl.SetTargetFPS(0);
        var shell = GameShell.Build();
        try
        {
            return Measure(output);
        }
        finally
        {
            GameObject.DestroyImmediate(shell);
            EngineLoop.ResetAll();
            Rl.CloseWindow();
        }
    }

    private static string Measure(TextWriter output)
    {
        Screen.SetSize(Width, Height);
        SceneLoader.LoadScene(Level);
        HeadlessDriver.Frame();
        var enemies = GameManager.Get<LevelController>()?.LocationManager?.Get<EnemyController>()
            ?? throw new InvalidOperationException($"{Level} has no attack.");
        ShowEnemies(enemies);
        for (var i = 0; i < 30; i++)
        {
            HeadlessDriver.Frame();
        }

        using var renderer = new RaylibRenderer();
        using var raw = new RawLevelScene();
        for (var i = 0; i < 10; i++)
        {
            EngineFrame(renderer);
        }

        renderer.World.KeepLastDraws = true;
        EngineFrame(renderer);
        using var same = new RawLevelScene(renderer.World);

        // Warm every path up (JIT, meshes, caches) before measuring.
        for (var i = 0; i < 60; i++)
        {
            EngineFrame(renderer);
            raw.Frame();
            same.Frame();
        }

        var perBlock = Frames / Blocks;
        var oursWall = new List<double>();
        var rawWall = new List<double>();
        var sameWall = new List<double>();
        var oursThread = 0.0;
        var rawThread = 0.0;
        var sameThread = 0.0;
        long allocated = 0;
        for (var b = 0; b < Blocks; b++)
        {
            var thread0 = ThreadClock.Seconds;
            var bytes0 = GC.GetAllocatedBytesForCurrentThread();
            var wall = Stopwatch.StartNew();
            for (var i = 0; i < perBlock; i++)
            {
                EngineFrame(renderer);
            }

            oursWall.Add(wall.Elapsed.TotalMilliseconds / perBlock);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes0;
            oursThread += ThreadClock.Seconds - thread0;

            thread0 = ThreadClock.Seconds;
            wall.Restart();
            for (var i = 0; i < perBlock; i++)
            {
                raw.Frame();
            }

            rawWall.Add(wall.Elapsed.TotalMilliseconds / perBlock);
            rawThread += ThreadClock.Seconds - thread0;

            thread0 = ThreadClock.Seconds;
            wall.Restart();
            for (var i = 0; i < perBlock; i++)
            {
                same.Frame();
            }

            sameWall.Add(wall.Elapsed.TotalMilliseconds / perBlock);
            sameThread += ThreadClock.Seconds - thread0;
        }

        var ours = Stats.Median(oursWall);
        var direct = Stats.Median(rawWall);
        var equal = Stats.Median(sameWall);
        output.WriteLine($"scene: {Level} with {enemies.Enemies.Count} enemies shown (held still), {Width} x {Height}, the game's window flags; load average {Machine.LoadAverage()}");
        output.WriteLine($"ours: {DrawStats.Objects} meshes and models in {DrawStats.DrawCalls} draw calls, {DrawStats.Triangles} triangles; raw, same meshes: {same.DrawCount} DrawMesh calls, {same.Triangles} triangles; raw, full detail: {raw.DrawCount} DrawMesh calls, {raw.Triangles} triangles");
        output.WriteLine($"ours (engine frame + renderer): {ours:F2} ms wall per frame (median of {Blocks} blocks of {perBlock}), main thread {oursThread * 1000 / Frames:F2} ms CPU, {allocated / (double)Frames:F1} bytes allocated per frame");
        output.WriteLine($"raw raylib, same meshes:        {equal:F2} ms wall per frame, main thread {sameThread * 1000 / Frames:F2} ms CPU");
        output.WriteLine($"raw raylib, full detail:        {direct:F2} ms wall per frame, main thread {rawThread * 1000 / Frames:F2} ms CPU");
        output.WriteLine($"ours / raw with the same meshes: wall {ours / equal:F2}, main thread CPU {oursThread / sameThread:F2} (the engine's frame and instancing against the same triangles drawn one by one)");
        output.WriteLine($"ours / raw at full detail: wall {ours / direct:F2}, main thread CPU {oursThread / rawThread:F2} (combined models and detail by size, the renderer's saving over plain raylib code)");
        output.WriteLine("headline: ours / raw with the same meshes, wall time per frame");
        return (ours / equal).ToString("F2", CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the pooled enemies in a grid over the camera's view, still (kinematic), as a pile would stand.</summary>
    private static void ShowEnemies(EnemyController aEnemies)
    {
        var centre = Engine.Rendering.Camera.Main!.Transform.Position;
        var i = 0;
        foreach (var enemy in aEnemies.Enemies)
        {
            enemy.Transform.Position = new Vector3(centre.X + ((i % 10) - 4.5f), centre.Y + ((i / 10) - 6f), 0);
            enemy.GameObject.SetActive(true);
            i++;
        }
    }

    /// <summary>One frame of the engine drawn straight into the window, as the game's window draws a game area that fills it.</summary>
    private static void EngineFrame(RaylibRenderer renderer)
    {
        EngineLoop.Frame(1.0 / 60.0);
        Rl.BeginDrawing();
        renderer.DrawFrame();
        Rl.EndDrawing();
    }
}

using System.Diagnostics;
using System.Numerics;
using App;
using Engine;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pindle.Bench.Frame;

/// <summary>
/// Draws the demo scene with 150 objects for 600 frames through the engine (frame loop, renderer,
/// widgets) and, in the same window and run, the same meshes, panel and texts with raylib directly.
/// Reports the CPU time per frame of both and the ratio, and the bytes the engine path allocates per frame.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int Objects = 150;
    private const int Frames = 600;
    private const int Blocks = 6;
    private const int Width = 540;
    private const int Height = 960;

    public string Name => "frame";

    public string Description => "engine frame (150 objects, 600 frames) vs raylib directly; CPU time ratio";

    public string Run(TextWriter output, IReadOnlyList<string> args)
    {
        if (!Xvfb.HasDisplay)
        {
            return Xvfb.Rerun(Name, args, output);
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Width, Height, "Pindle frame benchmark");
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened.");
        }

        Rl.SetTargetFPS(0);
        try
        {
            return Measure(output);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private static string Measure(TextWriter output)
    {
        EngineLoop.ResetAll();
        var baseCount = CountMeshes(DemoScene.Build(withPanel: true, 0));
        EngineLoop.ResetAll();
        var demo = DemoScene.Build(withPanel: true, Objects - baseCount);
        var meshCount = GameObject.FindObjectsOfType<MeshRenderer>().Count;
        Screen.SetSize(Width, Height);

        using var renderer = new RaylibRenderer();
        using var direct = new DirectScene();
        var target = Rl.LoadRenderTexture(Width, Height);
        try
        {
            // Warm both paths up (JIT, texture and text caches) before measuring.
            for (var i = 0; i < 60; i++)
            {
                EngineFrame(renderer, target);
                direct.Frame(target);
            }

            var perBlock = Frames / Blocks;
            var engineCpu = TimeSpan.Zero;
            var directCpu = TimeSpan.Zero;
            var engineWall = 0.0;
            var directWall = 0.0;
            var engineThread = 0.0;
            var directThread = 0.0;
            long allocated = 0;
            var process = Process.GetCurrentProcess();
            for (var b = 0; b < Blocks; b++)
            {
                process.Refresh();
                var cpu0 = process.TotalProcessorTime;
                var wall = Stopwatch.StartNew();
                var thread0 = ThreadClock.Seconds;
                var bytes0 = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < perBlock; i++)
                {
                    EngineFrame(renderer, target);
                }

                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes0;
                engineThread += ThreadClock.Seconds - thread0;
                engineWall += wall.Elapsed.TotalMilliseconds;
                process.Refresh();
                engineCpu += process.TotalProcessorTime - cpu0;

                cpu0 = process.TotalProcessorTime;
                thread0 = ThreadClock.Seconds;
                wall.Restart();
                for (var i = 0; i < perBlock; i++)
                {
                    direct.Frame(target);
                }

                directThread += ThreadClock.Seconds - thread0;

                directWall += wall.Elapsed.TotalMilliseconds;
                process.Refresh();
                directCpu += process.TotalProcessorTime - cpu0;
            }

            var engineMs = engineCpu.TotalMilliseconds / Frames;
            var directMs = directCpu.TotalMilliseconds / Frames;
            var engineThreadMs = engineThread * 1000 / Frames;
            var directThreadMs = directThread * 1000 / Frames;

            // The headline is the main thread's CPU time (the engine's own work plus its draw calls);
            // without a per-thread clock it falls back to the whole process.
            var ratio = double.IsNaN(engineThreadMs) || directThreadMs <= 0 ? engineMs / Math.Max(1e-6, directMs) : engineThreadMs / directThreadMs;
            output.WriteLine($"objects drawn: {meshCount} meshes (demo scene with {Objects - baseCount} extra), {renderer.LastDrawCount} draws, {Frames} frames each path, interleaved in {Blocks} blocks");
            output.WriteLine($"engine:          main thread {engineThreadMs:F3} ms CPU/frame, process {engineMs:F3} ms CPU/frame, {engineWall / Frames:F3} ms wall/frame, {allocated / (double)Frames:F1} bytes allocated/frame");
            output.WriteLine($"raylib directly: main thread {directThreadMs:F3} ms CPU/frame, process {directMs:F3} ms CPU/frame, {directWall / Frames:F3} ms wall/frame");
            output.WriteLine($"process CPU ratio: {engineMs / Math.Max(1e-6, directMs):F2}, wall-time ratio: {engineWall / Math.Max(1e-6, directWall):F2}");
            GC.KeepAlive(demo);
            return ratio.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
            EngineLoop.ResetAll();
        }
    }

    private static int CountMeshes(DemoScene demo)
    {
        GC.KeepAlive(demo);
        return GameObject.FindObjectsOfType<MeshRenderer>().Count;
    }

    private static void EngineFrame(RaylibRenderer renderer, RenderTexture2D target)
    {
        EngineLoop.Frame(1.0 / 60.0);
        Rl.BeginTextureMode(target);
        renderer.DrawFrame();
        Rl.EndTextureMode();
        Present(target);
    }

    /// <summary>Puts the game area on the window, the same for both paths.</summary>
    internal static void Present(RenderTexture2D target)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        Rl.DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, Width, Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rl.EndDrawing();
    }
}

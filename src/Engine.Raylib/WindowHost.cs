using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: a resizable window in which the portrait game area is letterboxed. Each
/// iteration sizes the screen to the game area, runs one engine frame on the real clock (input first;
/// nothing advances while the window has no focus), then draws the world and the widgets into the
/// game area. The window's close button, Ctrl+C and a termination signal end the loop normally, so
/// whatever the caller saves at the end is saved.
/// </summary>
public static class WindowHost
{
    /// <summary>Whether a window can be opened here; otherwise false with the one line to print.</summary>
    public static bool HasDisplay(out string? problem) => DisplayProbe.HasDisplay(out problem);

    public static int Run(WindowOptions options)
    {
        if (!DisplayProbe.HasDisplay(out var problem))
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var window = DesktopWindow.Open(options);
        if (!Rl.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (is a display available? try --headless or xvfb-run).");
            return 2;
        }

        var quitRequested = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        void Quit(PosixSignalContext aContext)
        {
            aContext.Cancel = true;
            Volatile.Write(ref quitRequested, true);
        }

        var fixedClock = options.FixedFrameSeconds > 0;
        var frameRate = Time.TargetFrameRate;
        Rl.SetTargetFPS(fixedClock ? 0 : frameRate);
        var renderer = new RaylibRenderer();
        var audio = RaylibAudio.TryStart();
        ScreenCapture.Backend = renderer;
        if (audio is not null)
        {
            AudioSource.Backend = audio;
        }

        Engine.Input.MouseCursor.Shown = true;
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var target = default(RenderTexture2D);
        var area = GameArea.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var mouse = new RaylibInput(() => area);
        if (options.Script is { } script)
        {
            Engine.Input.Input.SetSources(mouse, script);
        }
        else
        {
            Engine.Input.Input.SetSources(mouse);
        }

        try
        {
            while (!Rl.WindowShouldClose() && !Volatile.Read(ref quitRequested) && !Application.QuitRequested)
            {
                var fit = GameArea.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());

                // A game area that fills the window is drawn straight into it. A letterboxed one is drawn into
                // a texture of its size and put in its place, which costs one more pass over every pixel
                // (with a software GL driver, a large part of the frame).
                var direct = fit.X == 0 && fit.Y == 0 && fit.Width == Rl.GetRenderWidth() && fit.Height == Rl.GetRenderHeight();
                if (target.Id != 0 && (direct || fit.Width != area.Width || fit.Height != area.Height))
                {
                    Rl.UnloadRenderTexture(target);
                    target = default;
                }

                if (!direct && target.Id == 0)
                {
                    target = Rl.LoadRenderTexture(fit.Width, fit.Height);
                }

                area = fit;
                Screen.SetSize(area.Width, area.Height);
                if (!fixedClock && frameRate != Time.TargetFrameRate)
                {
                    frameRate = Time.TargetFrameRate;
                    Rl.SetTargetFPS(frameRate);
                }

                var now = fixedClock ? last + options.FixedFrameSeconds : clock.Elapsed.TotalSeconds;
                var updateStart = Stopwatch.GetTimestamp();
                var updateBytes = GC.GetAllocatedBytesForCurrentThread();
                DesktopWindow.ReportFocus();
                if (Application.IsFocused)
                {
                    EngineLoop.Frame(now - last);
                    window.HandleKeys();
                    window.ShowCursor();
                }

                last = now;

                var drawStart = Stopwatch.GetTimestamp();
                var drawBytes = GC.GetAllocatedBytesForCurrentThread();
                if (direct)
                {
                    Rl.BeginDrawing();
                    renderer.DrawFrame();
                }
                else
                {
                    Rl.BeginTextureMode(target);
                    renderer.DrawFrame();
                    Rl.EndTextureMode();
                }

                var drawEnd = Stopwatch.GetTimestamp();
                FrameTimes.UpdateBytes = drawBytes - updateBytes;
                FrameTimes.DrawBytes = GC.GetAllocatedBytesForCurrentThread() - drawBytes;
                FrameTimes.Update = Stopwatch.GetElapsedTime(updateStart, drawStart).TotalSeconds;
                FrameTimes.Draw = Stopwatch.GetElapsedTime(drawStart, drawEnd).TotalSeconds;

                var quitting = (options.QuitAfterSeconds > 0 && Time.RealTime >= options.QuitAfterSeconds - Time.Tolerance) || (options.QuitWhen?.Invoke() ?? false);
                var presentStart = Stopwatch.GetTimestamp();
                if (!direct)
                {
                    Rl.BeginDrawing();
                    Rl.ClearBackground(new Color(12, 12, 18, 255));
                    PutInPlace(target, area);
                }

                if (options.CaptureNow?.Invoke() is { } moment)
                {
                    SaveScreenshot(moment);
                }

                if (quitting && options.ScreenshotPath is { } path)
                {
                    SaveScreenshot(path);
                }

                Rl.EndDrawing();
                FrameTimes.Present = Stopwatch.GetElapsedTime(presentStart).TotalSeconds;
                if (quitting)
                {
                    break;
                }
            }
        }
        finally
        {
            // Closing the window takes the app out of the player's hands, as going to the background does.
            Application.SetFocused(false);
            Engine.Input.MouseCursor.Shown = false;
            window.Save();
            if (target.Id != 0)
            {
                Rl.UnloadRenderTexture(target);
            }

            ScreenCapture.Backend = null;
            AudioSource.Backend = SilentAudioBackend.Instance;
            audio?.Dispose();
            renderer.Dispose();
            Rl.CloseWindow();
        }

        return 0;
    }

    /// <summary>
    /// Copies the game area's texture to its place in the window as it stands: without blending, so that
    /// what translucent drawing left in the texture's alpha does not let the window's background through.
    /// </summary>
    private static void PutInPlace(RenderTexture2D aTarget, GameArea aArea)
    {
        var src = new Rectangle(0, 0, aArea.Width, -aArea.Height);
        var dst = new Rectangle(aArea.X, aArea.Y, aArea.Width, aArea.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rl.DrawTexturePro(aTarget.Texture, src, dst, Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Reads the frame drawn so far and writes it as a PNG.</summary>
    private static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var ok = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        if (!ok)
        {
            Console.Error.WriteLine($"The screenshot could not be written to '{path}'.");
        }
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib;
using Engine.Storage;
using Xunit;

namespace Window.Tests;

/// <summary>
/// The desktop conventions of the game's window, tried on the real executable (and, for the focus,
/// on the window host in this process) under Xvfb.
/// </summary>
public sealed partial class DesktopWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pindle-desktop-").FullName;

    public void Dispose()
    {
        EngineLoop.ResetAll();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void Escape_does_not_quit_the_game()
    {
        var shot = Path.Combine(_dir, "escape.png");
        var (code, errors) = PindleProcess.Run("--data-dir", _dir, "--input", Script("3.0 key Escape"), "--quit-after", "4", "--screenshot", shot);

        Assert.True(code == 0, errors);
        Assert.True(File.Exists(shot), "the game ended before its last frame: " + errors);
    }

    [Fact]
    public void F11_goes_fullscreen_and_back_and_the_choice_is_kept_for_the_next_start()
    {
        var (screenWidth, screenHeight) = (1280, 1024);
        Assert.Equal((screenWidth, screenHeight), Shot("fullscreen", "2.0 key F11"));
        Assert.Equal((1, 540, 960), Stored());

        Assert.Equal((screenWidth, screenHeight), Shot("restarted"));

        Assert.Equal((540, 960), Shot("windowed", "2.0 key F11"));
        Assert.Equal((0, 540, 960), Stored());
    }

    [Fact]
    public async Task A_termination_signal_ends_the_game_normally_with_everything_saved()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { PindleProcess.DllPath, "--data-dir", _dir })
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();

        // Start-up has written the save record once the first session is counted.
        var started = Stopwatch.StartNew();
        while (StoredInt("sessionsCount") < 1 && started.Elapsed < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(100);
        }

        Assert.Equal(1, StoredInt("sessionsCount"));
        Assert.Equal(0, Kill(process.Id, 15));
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await process.WaitForExitAsync(timeout.Token);

        Assert.True(process.ExitCode == 0, await errors);
        Assert.Equal((0, 540, 960), Stored());
    }

    [Fact]
    public void A_start_without_a_display_says_so_in_one_line_and_exits_2()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(PindleProcess.DllPath);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(_dir);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");

        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEnd();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.Equal(2, process.ExitCode);
        Assert.Equal([DisplayProbeMessage], errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", output);
        Assert.False(File.Exists(Path.Combine(_dir, Prefs.FileName)), "nothing starts before the display is found");
    }

    [Fact]
    public void Losing_the_focus_freezes_the_game_until_it_comes_back()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        EngineLoop.ResetAll();
        Prefs.Use(new MemoryKeyValueStore());
        // Each phase waits for the state it needs (the window manager answers focus requests when it
        // gets to them), with one deadline for the whole test.
        var deadline = Stopwatch.StartNew();
        var phase = 0;
        double frozenAt = 0;
        var frozenFrames = 0;
        var seen = new List<string>();
        bool Drive()
        {
            switch (phase)
            {
                case 0 when Time.GameTime > 1:
                    seen.Add("focused " + Application.IsFocused);
                    X11Focus.TakeAway();
                    phase++;
                    break;
                case 1 when !Application.IsFocused:
                    seen.Add("focused False");
                    frozenAt = Time.GameTime;
                    phase++;
                    break;
                case 2:
                    // Thirty frames drawn while away must not move the game clock.
                    if (Time.GameTime != frozenAt)
                    {
                        seen.Add("moved while away");
                        return true;
                    }

                    if (++frozenFrames == 30)
                    {
                        seen.Add("frozen True");
                        X11Focus.GiveBack();
                        phase++;
                    }

                    break;
                case 3 when Application.IsFocused:
                    seen.Add("focused True");
                    phase++;
                    break;
                case 4 when Time.GameTime > frozenAt + 0.5:
                    seen.Add("moving True");
                    return true;
            }

            return deadline.Elapsed > TimeSpan.FromSeconds(60);
        }

        var code = WindowHost.Run(new WindowOptions { QuitWhen = Drive });

        Assert.Equal(0, code);
        Assert.Equal(["focused True", "focused False", "frozen True", "focused True", "moving True"], seen);
    }

    private const string DisplayProbeMessage = "No display found: use --headless, or run the game under xvfb-run.";

    private string Script(string aLines)
    {
        var path = Path.Combine(_dir, $"input-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, aLines + "\n");
        return path;
    }

    /// <summary>Runs the game for 3 s with the keys and returns the size of its last frame.</summary>
    private (int Width, int Height) Shot(string aName, string? aKeys = null)
    {
        var shot = Path.Combine(_dir, aName + ".png");
        var args = new List<string> { "--data-dir", _dir, "--quit-after", "3", "--screenshot", shot };
        if (aKeys is not null)
        {
            args.AddRange(["--input", Script(aKeys)]);
        }

        var (code, errors) = PindleProcess.Run([.. args]);
        Assert.True(code == 0, errors);
        var picture = Picture.Load(shot);
        return (picture.Width, picture.Height);
    }

    private int StoredInt(string aKey)
    {
        var path = Path.Combine(_dir, Prefs.FileName);
        if (!File.Exists(path))
        {
            return -1;
        }

        try
        {
            using var store = SqliteKeyValueStore.Open(path);
            return store.GetInt(aKey, -1);
        }
        catch (Exception e) when (e.GetType().Name == "SqliteException")
        {
            // The game is creating the file at this moment.
            return -1;
        }
    }

    /// <summary>The fullscreen choice and the windowed size the game kept in its store.</summary>
    private (int Fullscreen, int Width, int Height) Stored()
    {
        using var store = SqliteKeyValueStore.Open(Path.Combine(_dir, Prefs.FileName));
        return (store.GetInt(WindowPlacement.FullscreenKey, -1), store.GetInt(WindowPlacement.WidthKey, -1), store.GetInt(WindowPlacement.HeightKey, -1));
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int aPid, int aSignal);
}

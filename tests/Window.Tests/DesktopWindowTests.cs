/*
 * Checks how the game behaves as a desktop program: pause key, stored settings, fullscreen,
 * termination signal, missing display, window icon and loss of focus. Most tests start the real
 * executable on a folder of their own, feed it timed input through Script, and then inspect its
 * last frame with Shot or its preference store with StoredInt and Stored. Runs within one test
 * share that folder, so their order matters: a later run starts from what an earlier one saved.
 * The icon and focus tests run WindowHost in this process instead, steering and ending it through
 * the QuitWhen callback.
 */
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
    public void Escape_opens_the_pause_screen_and_does_not_quit_the_game()
    {
        var shot = Path.Combine(_dir, "escape.png");
        // The key comes at 6 seconds and the run ends at 7. Had Escape quit the game, there would
        // be no last frame at 7 seconds, which the check for the file relies on.
        var (code, errors) = PindleProcess.Run("--data-dir", _dir, "--input", Script("6.0 key Escape"), "--quit-after", "7", "--screenshot", shot);

        Assert.True(code == 0, errors);
        Assert.True(File.Exists(shot), "the game ended before its last frame: " + errors);
        var picture = Picture.Load(shot);
        Assert.True(Picture.IsLight(picture[100, 300]), "the pause panel: " + Picture.Describe(picture[100, 300]));
        Assert.True(IsOrange(picture[270, 200]), "the pause ribbon: " + Picture.Describe(picture[270, 200]));
    }

    [Fact]
    public void The_volume_set_in_the_settings_is_kept_for_the_next_start()
    {
        // Escape, then SETTINGS on the pause screen; the first run drags nothing, it presses a quarter along the slider.
        const string open = "6.0 key Escape\n6.5 click 540 1076";
        // The click at canvas (385, 900) is pixel (192, 450). It comes after the two steps that
        // open the settings, and 0.8 seconds before the run ends.
        Shot("set-volume", open + "\n7.2 click 385 900", 8);
        Assert.Equal(25, StoredInt(Game.Scripts.MasterVolume.Key));

        // Opens the settings again without touching the slider, so the level shown can come from
        // the store alone.
        Shot("reopened", open, 7.5);
        var picture = Picture.Load(Path.Combine(_dir, "reopened.png"));
        // The row is that of the click at x = 192: pixel 161 lies left of it and must be filled,
        // pixel 254 lies right of it and must be empty.
        Assert.True(Picture.IsGreenish(picture[161, 450]), "filled below the level: " + Picture.Describe(picture[161, 450]));
        Assert.False(Picture.IsGreenish(picture[254, 450]), "empty above it: " + Picture.Describe(picture[254, 450]));
    }

    [Fact]
    public void F11_goes_fullscreen_and_back_and_the_choice_is_kept_for_the_next_start()
    {
        // The size of the virtual screen the tests run on. A display of another size makes the
        // fullscreen comparisons fail.
        var (screenWidth, screenHeight) = (1280, 1024);
        Assert.Equal((screenWidth, screenHeight), Shot("fullscreen", "2.0 key F11"));
        // The windowed size stays 540 x 960 although the window was last 1280 x 1024, so that
        // leaving fullscreen in a later run has a size to go back to.
        Assert.Equal((1, 540, 960), Stored());

        // No key is pressed in this run, so fullscreen can only come from the stored choice. It
        // also leaves that choice on for the next run, whose F11 then switches back to the window.
        Assert.Equal((screenWidth, screenHeight), Shot("restarted"));

        Assert.Equal((540, 960), Shot("windowed", "2.0 key F11"));
        Assert.Equal((0, 540, 960), Stored());
    }

    /// <summary>
    /// The limits themselves are accepted (200 and 16384), one step beyond is not (199 and 16385).
    /// One bad side discards both: 199 x 960 opens as 540 x 960. The fullscreen choice is judged
    /// apart from the size, and any non-zero value such as 7 turns it on, even beside a bad size.
    /// </summary>
    [Theory]
    [InlineData(800, 1000, 1, 800, 1000, true)]
    [InlineData(200, 16384, 0, 200, 16384, false)]
    [InlineData(199, 960, 0, 540, 960, false)]
    [InlineData(540, 16385, 0, 540, 960, false)]
    [InlineData(-5, int.MaxValue, 7, 540, 960, true)]
    public void A_stored_window_size_outside_200_to_16384_falls_back_to_the_default(int aWidth, int aHeight, int aFullscreen, int aOpenWidth, int aOpenHeight, bool aOpenFullscreen)
    {
        // Keeps the values in memory, so the test needs no file.
        Prefs.Use(new MemoryKeyValueStore());
        Prefs.SetInt(WindowPlacement.WidthKey, aWidth);
        Prefs.SetInt(WindowPlacement.HeightKey, aHeight);
        Prefs.SetInt(WindowPlacement.FullscreenKey, aFullscreen);

        Assert.Equal(new WindowPlacement(aOpenWidth, aOpenHeight, aOpenFullscreen), WindowPlacement.Load(540, 960));
    }

    [Fact]
    public async Task A_termination_signal_ends_the_game_normally_with_everything_saved()
    {
        // Started by hand rather than through PindleProcess.Run, because the test needs the
        // process id while the game is still running.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { PindleProcess.DllPath, "--data-dir", _dir })
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        // Both streams are drained in the background. A redirected pipe that nobody reads fills
        // up, and the game would then block on writing and never get to its normal end.
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();

        // Start-up has written the save record once the first session is counted.
        var started = Stopwatch.StartNew();
        // Polls every 100 ms for up to 30 seconds. StoredInt gives -1 while the file is missing or
        // not yet readable, which simply keeps the loop going.
        while (StoredInt("sessionsCount") < 1 && started.Elapsed < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(100);
        }

        // Tells a start-up that took too long apart from a failure to handle the signal.
        Assert.Equal(1, StoredInt("sessionsCount"));
        // Signal 15 is SIGTERM, the polite request to end, which a process can handle; kill
        // returns 0 when it was sent.
        Assert.Equal(0, Kill(process.Id, 15));
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // If the game ignores the signal, the token cancels the wait after 30 seconds and the
        // exception fails the test.
        await process.WaitForExitAsync(timeout.Token);

        Assert.True(process.ExitCode == 0, await errors);
        // A key that was never written would read as -1, so this also proves that the placement
        // was saved on the way out.
        Assert.Equal((0, 540, 960), Stored());
    }

    [Fact]
    public void A_start_without_a_display_says_so_in_one_line_and_exits_2()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(PindleProcess.DllPath);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(_dir);
        // Both variables have to go, for X11 and for Wayland, or the game could still find a
        // display inherited from this process.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");

        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEnd();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.Equal(2, process.ExitCode);
        // Comparing the list of non-empty lines rules out a stack trace or library chatter around
        // the message.
        Assert.Equal([DisplayProbeMessage], errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", output);
        Assert.False(File.Exists(Path.Combine(_dir, Prefs.FileName)), "nothing starts before the display is found");
    }

    [Fact]
    public void The_window_is_shown_with_its_icon_even_after_a_hidden_window_of_the_same_process()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        EngineLoop.ResetAll();
        Prefs.Use(new MemoryKeyValueStore());
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        // Sets the hidden flag the way the capture tests do, then opens and closes a window with
        // it. The test is about this flag not carrying over to the window WindowHost opens next.
        Raylib_cs.Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(64, 64, "hidden first");
        Raylib_cs.Raylib.CloseWindow();

        // Both stay null until the callback has run, and Assert.False rejects null too, so a host
        // that returns without asking QuitWhen fails the test.
        bool? hidden = null;
        (long, long)? icon = null;
        var code = WindowHost.Run(new WindowOptions
        {
            Title = FocusWindowTitle,
            Icon = Game.Scripts.UI.UITextures.Icon,
            QuitWhen = () =>
            {
                // Asked from inside the callback because the window still exists there; returning
                // true ends the run at the first call.
                hidden = Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
                icon = X11Window.IconSize(FocusWindowTitle);
                return true;
            },
        });

        Assert.Equal(0, code);
        Assert.False(hidden);
        Assert.Equal((64, 64), icon);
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
        // A small state machine the host polls through QuitWhen; true ends the run. A case whose
        // "when" condition does not hold yet matches nothing, so the call falls through to the
        // deadline check and the same phase is tried again next time. What happened is noted in
        // seen, whose order is the result of the test.
        bool Drive()
        {
            switch (phase)
            {
                case 0 when Time.GameTime > 1:
                    // Records the actual state instead of assuming it: a window that never had the
                    // focus puts "focused False" first and fails the final comparison.
                    seen.Add("focused " + Application.IsFocused);
                    X11Window.TakeAway(FocusWindowTitle);
                    phase++;
                    break;
                case 1 when !Application.IsFocused:
                    seen.Add("focused False");
                    // The clock reading taken on the first call that sees the focus gone; phases 2
                    // and 4 both measure against it.
                    frozenAt = Time.GameTime;
                    phase++;
                    break;
                case 2:
                    // Thirty frames drawn while away must not move the game clock.
                    if (Time.GameTime != frozenAt)
                    {
                        // The clock is compared exactly, so even the smallest step ends the run
                        // with an entry the expected list lacks.
                        seen.Add("moved while away");
                        return true;
                    }

                    if (++frozenFrames == 30)
                    {
                        seen.Add("frozen True");
                        X11Window.GiveBack();
                        phase++;
                    }

                    break;
                case 3 when Application.IsFocused:
                    seen.Add("focused True");
                    phase++;
                    break;
                // Half a second of game time past the frozen value shows that the clock runs
                // again, not just that the focus flag changed back.
                case 4 when Time.GameTime > frozenAt + 0.5:
                    seen.Add("moving True");
                    return true;
            }

            if (deadline.Elapsed > TimeSpan.FromSeconds(60))
            {
                // Covers the phases together, not one by one. The extra entry makes the comparison
                // fail and names the phase that hung, so the run cannot wait for ever.
                seen.Add("timed out in phase " + phase + ": " + X11Window.Describe());
                return true;
            }

            return false;
        }

        var code = WindowHost.Run(new WindowOptions { Title = FocusWindowTitle, QuitWhen = Drive });

        Assert.Equal(0, code);
        Assert.Equal(["focused True", "focused False", "frozen True", "focused True", "moving True"], seen);
    }

    /// <summary>The title the in-process windows of these tests are found by.</summary>
    private const string FocusWindowTitle = "Focus test";

    /// <summary>
    /// Compared as a whole line with the game's error output, so a change of the wording there has
    /// to be made here too.
    /// </summary>
    private const string DisplayProbeMessage = "No display found: use --headless, or run the game under xvfb-run.";

    private string Script(string aLines)
    {
        var path = Path.Combine(_dir, $"input-{Guid.NewGuid():N}.txt");
        // The unique name keeps scripts of several runs in one folder apart.
        File.WriteAllText(path, aLines + "\n");
        return path;
    }

    private static bool IsOrange(Raylib_cs.Color c) => c.R > 200 && c.G is > 100 and < 180 && c.B < 100;

    /// <summary>Runs the game for <paramref name="aSeconds"/> with the scripted lines and returns the size of its last frame.</summary>
    private (int Width, int Height) Shot(string aName, string? aKeys, double aSeconds)
    {
        var shot = Path.Combine(_dir, aName + ".png");
        // The invariant culture writes 7.5 with a point; a culture with a decimal comma would pass
        // "7,5" to the game.
        var args = new List<string> { "--data-dir", _dir, "--quit-after", aSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot };
        if (aKeys is not null)
        {
            args.AddRange(["--input", Script(aKeys)]);
        }

        var (code, errors) = PindleProcess.Run([.. args]);
        Assert.True(code == 0, errors);
        var picture = Picture.Load(shot);
        return (picture.Width, picture.Height);
    }

    /// <summary>
    /// Three seconds, enough for a key scripted at 2.0 to take effect before the last frame.
    /// </summary>
    private (int Width, int Height) Shot(string aName, string? aKeys = null) => Shot(aName, aKeys, 3);

    /// <summary>
    /// Returns -1 for a missing file, a missing key or a store that cannot be opened or read just
    /// now, so it can be polled while the game runs. The exception is recognised by its type name,
    /// which spares this code a reference to the SQLite library's own type.
    /// </summary>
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
        // Has no such tolerance, so call it after the game has ended. The -1 defaults keep a
        // missing key apart from a stored 0, which means windowed.
        using var store = SqliteKeyValueStore.Open(Path.Combine(_dir, Prefs.FileName));
        return (store.GetInt(WindowPlacement.FullscreenKey, -1), store.GetInt(WindowPlacement.WidthKey, -1), store.GetInt(WindowPlacement.HeightKey, -1));
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int aPid, int aSignal);
}

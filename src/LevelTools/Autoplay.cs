using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Content.Scenes;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.IO;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.GameMeta.HatChest;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;

namespace LevelTools;

/// <summary>
/// Plays the whole game headless the way a player would, for a while: start-up opens the player's saved
/// level in a data folder, each level is won by tapping its hint at rest, and the game's own flow (the win
/// screen and its save, the reward chests between levels, the next level behind the fade) goes on. Every
/// win is reported with what was saved, the process's memory at intervals, and every unhandled exception.
/// The soak and kill scripts drive it.
/// </summary>
public static class Autoplay
{
    /// <summary>Longest wait, in seconds of game time, for the next level to take taps or for a level to end.</summary>
    private const double StepLimitSeconds = 90;

    /// <summary>
    /// Plays for <paramref name="aMinutes"/> of wall-clock time (0: until killed), writing a memory line
    /// every <paramref name="aReportSeconds"/> of wall-clock time. Returns 0 when nothing went unhandled
    /// and the game never stopped advancing, else 1.
    /// </summary>
    public static int Run(string aDataDir, double aMinutes, double aReportSeconds, TextWriter aOut)
    {
        DataFolder.Override(aDataDir);

        // The game's chatter (haptics, screens) would bury the report; warnings and errors still show.
        Log.ConsoleLevel = LogLevel.Warning;
        SceneLoader.Components.AddAssembly(typeof(LevelManager).Assembly);
        Input.EnsureInstalled();
        var exceptions = 0;
        EngineErrors.Reported += (e, source) =>
        {
            exceptions++;
            Write(aOut, $"exception in {source}: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
        };

        var loads = 0;
        var scene = FirstSceneBuilder.Build();
        var clock = Stopwatch.StartNew();
        var end = aMinutes > 0 ? TimeSpan.FromMinutes(aMinutes) : TimeSpan.MaxValue;
        var nextReport = TimeSpan.Zero;
        int won = 0, lost = 0;
        var stuck = "";
        long peak = 0;
        LevelManager? levels = null;

        while (clock.Elapsed < end)
        {
            var loadsBefore = loads;
            var screens = new BetweenLevels();
            if (!HeadlessDriver.RunUntil(() => (scene.Main.IsStartUpComplete && LevelPlayer.LevelIsPlayable() && (levels is null || loads > loadsBefore)) || screens.Pass(), StepLimitSeconds))
            {
                stuck = $"no level took taps within {StepLimitSeconds} s of game time";
                break;
            }

            if (levels is null)
            {
                levels = scene.Main.LevelManager!;
                levels.EventFinishLoading += () => loads++;
            }

            var name = levels.LastScene;
            var steps = LevelPlayer.FindSteps();
            var outcome = LevelPlayer.TapSteps(Camera.Main!, steps, Enumerable.Range(0, steps.Count).ToList(), TapPace.Rest, 0, 0, aIsHint: true, out var detail, out _);
            if (outcome is null)
            {
                HeadlessDriver.RunUntil(() => LevelPlayer.Ended() is not null, StepLimitSeconds);
                outcome = LevelPlayer.Ended();
            }

            if (outcome == LevelOutcome.Won)
            {
                won++;
                var save = SaveBoxLoader.Load();
                var saved = Prefs.Trouble is null ? "saved" : "kept in memory (" + Prefs.Trouble + ")";
                Write(aOut, $"won {name}: level index {save.displayLevelIndex}, coins {save.coins}, {saved}");
            }
            else if (outcome == LevelOutcome.Lost)
            {
                lost++;
                Write(aOut, $"lost {name}{(detail.Length > 0 ? ": " + detail : "")}");
            }
            else
            {
                stuck = $"{name} neither won nor lost{(detail.Length > 0 ? ": " + detail : "")}";
                break;
            }

            peak = Math.Max(peak, Environment.WorkingSet);
            if (clock.Elapsed >= nextReport)
            {
                // A full collection first, so the heap figure is what is alive, not what waits to be collected.
                nextReport = clock.Elapsed + TimeSpan.FromSeconds(aReportSeconds);
                var live = GC.GetTotalMemory(forceFullCollection: true);
                Write(aOut, string.Format(CultureInfo.InvariantCulture, "rss {0:0.0} MB, live managed heap {1:0.0} MB after {2:0} s: {3} won, {4} lost", Environment.WorkingSet / 1048576.0, live / 1048576.0, clock.Elapsed.TotalSeconds, won, lost));
            }
        }

        if (stuck.Length > 0)
        {
            Write(aOut, "stuck: " + stuck);
        }

        Write(aOut, string.Format(CultureInfo.InvariantCulture, "autoplay: {0} won, {1} lost, {2} unhandled exceptions, peak rss {3:0.0} MB in {4:0} s", won, lost, exceptions, peak / 1048576.0, clock.Elapsed.TotalSeconds));
        Prefs.Close();
        return exceptions == 0 && stuck.Length == 0 ? 0 : 1;
    }

    /// <summary>
    /// A player's way through the screens between levels: the reward chests (open one while keys last,
    /// else close) and the hat a chest holds (declined). One press or release a call, a few frames apart.
    /// </summary>
    private sealed class BetweenLevels
    {
        private const int FramesBetweenTaps = 15;

        private Vector2? _pressed;
        private int _wait;

        /// <summary>Moves one step through a screen that waits for the player; always false, so the wait goes on.</summary>
        public bool Pass()
        {
            if (_pressed is { } at)
            {
                Input.QueuePointer(PointerEventKind.Up, at);
                _pressed = null;
                _wait = FramesBetweenTaps;
            }
            else if (--_wait <= 0 && Target() is { } target && target.GetComponent<RectTransform>() is { } rect)
            {
                _pressed = rect.ScreenRect.Center;
                Input.QueuePointer(PointerEventKind.Down, _pressed.Value);
            }

            return false;
        }

        private static GameObject? Target()
        {
            if (UIManager.Get<GetHatPopupController>() is { Active: true } hat)
            {
                return Shown(hat.ButtonClose);
            }

            if (UIManager.Get<ChestPopupController>() is not { Active: true } chests)
            {
                return null;
            }

            if (Shown(chests.ButtonClose) is { } close)
            {
                return close;
            }

            return chests.Locked ? null : chests.Chests.FirstOrDefault(c => !c.IsOpen && !c.IsAdMode && c.Button is { GameObject.ActiveInHierarchy: true })?.Button!.GameObject;
        }

        private static GameObject? Shown(GameObject? aButton) => aButton is { ActiveInHierarchy: true } ? aButton : null;
    }

    private static void Write(TextWriter aOut, string aLine)
    {
        aOut.WriteLine(aLine);
        aOut.Flush();
    }
}

/*
 * Turns parsed options into one run and its exit status. Run first checks the options and applies
 * process-wide settings, so a refused option ends the run before a scene exists. It then builds
 * the demo or the game scene and hands over to RunWindow or RunHeadless. The headless path steps
 * frames itself and judges the result in HeadlessExitCode, while the window path returns what
 * WindowHost reports.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.IO;
using Engine.Raylib;
using Engine.Storage;
using Game.Scripts;
using Game.Scripts.UI;
using Kelvane.Integrations.Vantoro;
using Platform.LocalAds;

namespace App;

/// <summary>Starts the game (or the engine demo) with its options, in the window or headless.</summary>
public static class GameRunner
{
    /// <summary>
    /// Returns 2 for options, files or a display that cannot be used, the status of LevelOption
    /// when that is not 0, and otherwise the result of the run.
    /// </summary>
    public static int Run(RunOptions options)
    {
        // The data folder is prepared only when the options themselves have no problem, because ??
        // skips its right side otherwise.
        if ((OptionChecks.Problem(options) ?? OptionChecks.PrepareDataFolder(options.DataDir)) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        if (options.Verbose)
        {
            Log.ConsoleLevel = LogLevel.Info;
        }

        if (options.ConfigUrl is { } configUrl)
        {
            if (!VantoroConfig.TryParseAddress(configUrl, true, out var address, out var error))
            {
                Console.Error.WriteLine($"--config-url is not usable: {error}.");
                return 2;
            }

            VantoroConfig.ConfigUrlOverride = address.AbsoluteUri;
        }

        // Loaded before the scene and the window, so an unreadable script ends the run early. It
        // stays null without an input file.
        ScriptedInput? script = null;
        if (options.InputFile is { } inputFile)
        {
            try
            {
                script = ScriptedInput.Load(inputFile);
            }
            catch (InputFileException e)
            {
                Console.Error.WriteLine("--input: " + e.Message);
                return 2;
            }
            catch (FormatException e)
            {
                Console.Error.WriteLine($"The input script '{inputFile}' could not be used: {e.Message}");
                return 2;
            }
        }

        // The demo has no levels, so a level given with it is ignored.
        if (options.Level is { } level && !options.Demo)
        {
            var status = LevelOption.Apply(level, Console.Error);
            if (status != 0)
            {
                return status;
            }
        }

        if (!options.Headless && !WindowHost.HasDisplay(out var noDisplay))
        {
            Console.Error.WriteLine(noDisplay);
            return 2;
        }

        GameSettings.DeveloperKeys = options.Dev;
        if (!options.Headless)
        {
            // In the window the local ad network draws its advertisements and consent form and waits
            // for the player; headless runs keep the instant presentation.
            LocalAdSettings.DefaultPresentation = AdPresentationId.Screen;
        }

        // Building is inside the try as well, so the preferences are closed even when a scene
        // fails to build or a run throws.
        try
        {
            // Stays null for the demo, which tells the headless path that there is no start-up to
            // wait for.
            FirstScene? scene = null;
            if (options.Demo)
            {
                DemoScene.Build(withPanel: true);
            }
            else
            {
                scene = FirstSceneBuilder.Build();
            }

            return options.Headless ? RunHeadless(options, script, scene) : RunWindow(options, script);
        }
        finally
        {
            Prefs.Close();
        }
    }

    private static int RunHeadless(RunOptions options, ScriptedInput? script, FirstScene? scene)
    {
        if (options.ScreenshotPath is not null)
        {
            Console.Error.WriteLine("--screenshot needs the window; it is ignored with --headless.");
        }

        if (script is not null)
        {
            Input.SetSources(script);
        }

        // Zero or less means no time limit. The tolerance absorbs rounding in the summed frame
        // times: ten steps of 0.1 add up to 0.9999999999999999, which is still below 1 and would
        // cost an extra frame.
        var end = options.QuitAfterSeconds > 0 ? options.QuitAfterSeconds - Time.Tolerance : double.PositiveInfinity;
        var reported = false;
        // Elapsed counts fixed frame steps, not wall time. A quit request is noticed before the
        // next frame, so the current one finishes.
        for (var elapsed = 0.0; elapsed < end && !Application.QuitRequested; elapsed += HeadlessDriver.FrameSeconds)
        {
            HeadlessDriver.Frame();
            if (!reported && scene is not null && scene.Main.IsStartUpComplete)
            {
                reported = true;
                Console.Error.WriteLine($"Start-up complete after {Time.RealTime:0.00} s of game-loop time.");
            }
        }

        return HeadlessExitCode(options, scene);
    }

    /// <summary>
    /// 0 only when the game's start-up completed and nothing unhandled happened during the run; otherwise
    /// 1, with the reason on one line.
    /// </summary>
    private static int HeadlessExitCode(RunOptions options, FirstScene? scene)
    {
        static string Describe(Exception e) => e.GetType().Name + ": " + e.Message.ReplaceLineEndings(" ");

        // Checked before the error count, so that a failed start-up is reported as such, with the
        // first exception as its likely cause.
        if (scene is not null && !scene.Main.IsStartUpComplete)
        {
            var cause = EngineErrors.First is { } first ? " (" + Describe(first) + ")" : "";
            Console.Error.WriteLine($"Start-up did not complete within {options.QuitAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s of game-loop time{cause}.");
            return 1;
        }

        // Also reached by the demo and by runs that started up properly: one unhandled exception
        // is enough for status 1.
        if (EngineErrors.Count > 0)
        {
            Console.Error.WriteLine($"{EngineErrors.Count} unhandled exception{(EngineErrors.Count == 1 ? "" : "s")} during the run; the first: {Describe(EngineErrors.First!)}");
            return 1;
        }

        return 0;
    }

    /// <summary>
    /// The script travels in the window options here instead of through Input.SetSources, and
    /// HeadlessExitCode plays no part. The demo does not remember its window placement.
    /// </summary>
    private static int RunWindow(RunOptions options, ScriptedInput? script) => WindowHost.Run(new WindowOptions
    {
        Title = GameInfo.Title,
        Icon = UITextures.Icon,
        RememberPlacement = !options.Demo,
        QuitAfterSeconds = options.QuitAfterSeconds,
        ScreenshotPath = options.ScreenshotPath,
        Script = script,
    });
}

using Engine.Hosting;
using Engine.Input;
using Engine.IO;
using Engine.Raylib;
using Engine.Storage;

namespace App;

/// <summary>Starts the game with its options, in the window or headless.</summary>
public static class GameRunner
{
    public static int Run(RunOptions options)
    {
        if (options.QuitAfterSeconds < 0)
        {
            Console.Error.WriteLine("--quit-after takes a number of seconds of 0 or more.");
            return 2;
        }

        if (options.DataDir is { } dir)
        {
            DataFolder.Override(dir);
        }

        ScriptedInput? script = null;
        if (options.InputFile is { } inputFile)
        {
            try
            {
                script = ScriptedInput.Load(inputFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"The input script '{inputFile}' could not be used: {e.Message}");
                return 2;
            }
        }

        try
        {
            // Until the game's own start-up takes over, both starts show the demo world; only the demo has the panel.
            DemoScene.Build(withPanel: options.Demo);
            return options.Headless ? RunHeadless(options, script) : RunWindow(options, script);
        }
        finally
        {
            Prefs.Close();
        }
    }

    private static int RunHeadless(RunOptions options, ScriptedInput? script)
    {
        if (options.ScreenshotPath is not null)
        {
            Console.Error.WriteLine("--screenshot needs the window; it is ignored with --headless.");
        }

        if (script is not null)
        {
            Input.SetSources(script);
        }

        if (options.QuitAfterSeconds > 0)
        {
            HeadlessDriver.Run(options.QuitAfterSeconds);
        }
        else
        {
            while (true)
            {
                HeadlessDriver.Frame();
            }
        }

        return 0;
    }

    private static int RunWindow(RunOptions options, ScriptedInput? script) => WindowHost.Run(new WindowOptions
    {
        QuitAfterSeconds = options.QuitAfterSeconds,
        ScreenshotPath = options.ScreenshotPath,
        Script = script,
    });
}

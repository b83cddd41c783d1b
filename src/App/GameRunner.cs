using Engine;
using Engine.Hosting;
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

        try
        {
            return options.Headless ? RunHeadless(options) : RunWindow(options);
        }
        finally
        {
            Prefs.Close();
        }
    }

    private static int RunHeadless(RunOptions options)
    {
        if (options.ScreenshotPath is not null)
        {
            Console.Error.WriteLine("--screenshot needs the window; it is ignored with --headless.");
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

    private static int RunWindow(RunOptions options) => WindowHost.Run(new WindowOptions
    {
        QuitAfterSeconds = options.QuitAfterSeconds,
        ScreenshotPath = options.ScreenshotPath,
    });
}

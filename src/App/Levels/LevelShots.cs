using System.Numerics;
using Engine;
using Engine.IO;
using Engine.Raylib;
using Engine.Storage;
using Game.Scripts;
using LevelTools;

namespace App.Levels;

/// <summary>
/// <c>pindle levels shots DIR</c>: opens the window, lets the game's <see cref="ScreenshotsController"/>
/// walk through the levels (and then, unless a range is asked for, the challenge levels) and save a
/// picture of each at its start into DIR, then joins them into one contact sheet, DIR/contact-sheet.png.
/// </summary>
public static class LevelShots
{
    /// <summary>Name of the contact sheet inside the target folder.</summary>
    public const string SheetName = "contact-sheet.png";

    /// <summary>Size of one level picture, the portrait reference halved.</summary>
    public static readonly Vector2 ShotSize = new(540, 960);

    /// <summary>Longest a level may take from its start to its picture, in seconds of real time.</summary>
    private const double SecondsPerLevel = 15;

    public static int Run(string aDir, int aFrom, int aTo)
    {
        var shipped = ShippedLevels.InList();
        var last = LeadingShipped(shipped);
        var to = aTo > 0 ? aTo : last;
        var extras = aFrom == 1 && aTo <= 0 ? ShippedLevels.Challenges() : new List<string>();
        if (aFrom < 1 || to < aFrom)
        {
            Console.Error.WriteLine($"Nothing to capture: --from {aFrom} --to {to} (the level list is shipped up to level {last}).");
            return 2;
        }

        var dir = Path.GetFullPath(aDir);
        Directory.CreateDirectory(dir);
        var dataDir = Path.Combine(Path.GetTempPath(), $"pindle-shots-{Environment.ProcessId}");
        DataFolder.Override(dataDir);
        try
        {
            var scene = FirstSceneBuilder.Build();
            var tool = scene.GameManager.GetComponentInChildren<ScreenshotsController>(true)
                ?? new GameObject("ScreenshotsController", scene.GameManager.Transform).AddComponent<ScreenshotsController>();
            tool.ActivateOnStart = true;
            tool.FromLevel = aFrom;
            tool.ToLevel = to;
            tool.Size = ShotSize;
            tool.filePath = dir;
            tool.ExtraScenes = extras;
            var finished = false;
            var sheet = Path.Combine(dir, SheetName);
            var sheetWritten = false;

            // The sheet is drawn while the window is still open: the caption font lives with it.
            tool.EventDeactivated += () =>
            {
                sheetWritten = tool.Saved.Count > 0 && ContactSheet.Write(tool.Saved, sheet, aFrom);
                finished = true;
            };

            var code = WindowHost.Run(new WindowOptions
            {
                Title = GameInfo.Title,
                QuitWhen = () => finished,
                QuitAfterSeconds = 20 + ((to - aFrom + 1 + extras.Count) * SecondsPerLevel),
            });
            if (code != 0)
            {
                return code;
            }

            var pictures = tool.Saved.ToList();
            Console.WriteLine($"{pictures.Count} level pictures in {dir}");
            if (pictures.Count == 0)
            {
                Console.Error.WriteLine("No picture was taken.");
                return 1;
            }

            if (!sheetWritten)
            {
                Console.Error.WriteLine($"The contact sheet could not be written to '{sheet}'.");
                return 1;
            }

            Console.WriteLine($"Contact sheet: {sheet}");
            return finished && pictures.Count == to - aFrom + 1 + extras.Count ? 0 : 1;
        }
        finally
        {
            Prefs.Close();
            try
            {
                Directory.Delete(dataDir, true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>How many levels from the start of the list are shipped without a gap.</summary>
    private static int LeadingShipped(List<string> aShipped)
    {
        var n = 0;
        while (n < aShipped.Count && ShippedLevels.PositionOf(aShipped[n]) == n + 1)
        {
            n++;
        }

        return n;
    }
}

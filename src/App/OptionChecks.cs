using System.Globalization;
using Engine.IO;

namespace App;

/// <summary>
/// Checks the values of a run's options before anything starts. Each bad value gives one line saying
/// what the option takes; the run then exits with code 2.
/// </summary>
public static class OptionChecks
{
    /// <summary>What is wrong with the options, or none.</summary>
    public static string? Problem(RunOptions aOptions)
    {
        var quitAfter = aOptions.QuitAfterSeconds;
        if (!double.IsFinite(quitAfter) || quitAfter < 0)
        {
            return $"--quit-after takes a number of seconds of 0 or more (0: never), not '{quitAfter.ToString(CultureInfo.InvariantCulture)}'.";
        }

        (string Name, string? Value, string Takes)[] paths =
        [
            ("--data-dir", aOptions.DataDir, "a folder"),
            ("--input", aOptions.InputFile, "a script file"),
            ("--screenshot", aOptions.ScreenshotPath, "a PNG file to write"),
            ("--level", aOptions.Level, "a level name"),
        ];
        foreach (var (name, value, takes) in paths)
        {
            if (value is not null && string.IsNullOrWhiteSpace(value))
            {
                return $"{name} takes {takes}; it was given an empty value.";
            }

            if (value is not null && value.Contains('\0', StringComparison.Ordinal))
            {
                return $"{name} takes {takes}; the value holds a NUL character.";
            }
        }

        return null;
    }

    /// <summary>
    /// Settles the data folder (the <c>--data-dir</c> value, else the per-user one) and makes it; says why
    /// when that fails, for instance when a file stands where the folder should be.
    /// </summary>
    public static string? PrepareDataFolder(string? aDataDir)
    {
        string path;
        try
        {
            if (aDataDir is not null)
            {
                DataFolder.Override(aDataDir);
            }

            path = DataFolder.FilePath("");
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            return $"--data-dir '{aDataDir}' is not a usable path: {e.Message}";
        }

        var option = aDataDir is null ? $"The data folder '{path}'" : $"--data-dir '{aDataDir}'";
        var advice = aDataDir is null ? " Choose another with --data-dir." : "";
        var kind = FileKind.Of(path);
        if (kind is FileKindId.Regular or FileKindId.Special)
        {
            return $"{option} is a file, not a folder.{advice}";
        }

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} cannot be made: {e.Message}{advice}";
        }

        return null;
    }
}

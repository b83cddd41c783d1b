namespace Engine.IO;

/// <summary>
/// The per-user folder for the game's files: <c>$XDG_DATA_HOME/pindle</c>, else <c>~/.local/share/pindle</c>.
/// The command line's <c>--data-dir</c> overrides it. Made on first use.
/// </summary>
public static class DataFolder
{
    private static string? _path;

    public static string Path
    {
        get
        {
            _path ??= DefaultPath();
            Directory.CreateDirectory(_path);
            return _path;
        }
    }

    /// <summary>Uses another folder from now on (the <c>--data-dir</c> option, tests).</summary>
    public static void Override(string path) => _path = System.IO.Path.GetFullPath(path);

    /// <summary>Full path of a file in the data folder (made first when missing).</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Full path of a file in the data folder, without making the folder (whoever opens the file does).</summary>
    public static string FilePath(string name) => System.IO.Path.Combine(_path ??= DefaultPath(), name);

    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
        {
            return System.IO.Path.Combine(xdg, "pindle");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "pindle");
    }
}

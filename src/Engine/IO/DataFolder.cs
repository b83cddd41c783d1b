namespace Engine.IO;

/// <summary>
/// The per-user folder for the application's files: <c>$XDG_DATA_HOME/NAME</c>, else
/// <c>~/.local/share/NAME</c>, where the application gives NAME at start (<see cref="UseApplicationName"/>).
/// The command line's <c>--data-dir</c> (and tests) override it. Made on first use; used before either is
/// given, it throws rather than guess a folder.
/// </summary>
public static class DataFolder
{
    private static string? _applicationName;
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

    /// <summary>Names the per-user folder after the application (once, at start).</summary>
    public static void UseApplicationName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(['/', '\\']) >= 0 || name is "." or "..")
        {
            throw new ArgumentException($"'{name}' is not a folder name.", nameof(name));
        }

        _applicationName = name;
    }

    /// <summary>Forgets an override; the application's name, given once at start, stays.</summary>
    [StaticReset]
    private static void ResetStatics() => _path = null;

    /// <summary>Uses another folder from now on (the <c>--data-dir</c> option, tests).</summary>
    public static void Override(string path) => _path = System.IO.Path.GetFullPath(path);

    /// <summary>Full path of a file in the data folder (made first when missing).</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Full path of a file in the data folder, without making the folder (whoever opens the file does).</summary>
    public static string FilePath(string name) => System.IO.Path.Combine(_path ??= DefaultPath(), name);

    /// <summary>The per-user folder of the named application (nothing is created).</summary>
    public static string DefaultPath()
    {
        if (_applicationName is not { } name)
        {
            throw new InvalidOperationException("The data folder was used before the application named it (DataFolder.UseApplicationName) or overrode it (DataFolder.Override).");
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
        {
            return System.IO.Path.Combine(xdg, name);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", name);
    }
}

namespace Engine.Content;

/// <summary>
/// The game's shipped content folder (levels, prefabs, fonts, built-in resources). Found next to the
/// binaries, else by walking up from them (a source checkout), else from <c>PINDLE_CONTENT</c>.
/// </summary>
public static class ContentFiles
{
    private static string? _root;
    private static string? _shipped;

    public static string Root => _root ??= Locate();

    /// <summary>The shipped content folder, whatever <see cref="Override"/> has set.</summary>
    public static string Shipped => _shipped ??= Locate();

    /// <summary>Uses another content folder (tests with fixtures).</summary>
    public static void Override(string path) => _root = System.IO.Path.GetFullPath(path);

    /// <summary>Goes back to the shipped content folder.</summary>
    [StaticReset]
    public static void ClearOverride() => _root = null;

    public static string PathOf(string relative) => System.IO.Path.Combine(Root, relative);

    public static bool Exists(string relative) => File.Exists(PathOf(relative));

    public static string ReadText(string relative) => File.ReadAllText(PathOf(relative));

    /// <summary>
    /// A built-in text resource by path without extension, under <c>content/resources</c>
    /// (for instance "Kelvane/Settings" reads resources/Kelvane/Settings.json or .txt); none when absent.
    /// </summary>
    public static string? LoadResourceText(string path)
    {
        foreach (var ext in new[] { ".json", ".txt", "" })
        {
            var full = PathOf(System.IO.Path.Combine("resources", path + ext));
            if (File.Exists(full))
            {
                return File.ReadAllText(full);
            }
        }

        return null;
    }

    private static string Locate()
    {
        var env = Environment.GetEnvironmentVariable("PINDLE_CONTENT");
        if (!string.IsNullOrWhiteSpace(env) && Directory.Exists(env))
        {
            return System.IO.Path.GetFullPath(env);
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "levels")))
            {
                return candidate;
            }
        }

        return System.IO.Path.Combine(AppContext.BaseDirectory, "content");
    }
}

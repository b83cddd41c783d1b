namespace Engine.Content;

/// <summary>
/// The game's shipped content folder (levels, prefabs, fonts, built-in resources): the folder the
/// environment variable named by the executable points at (<see cref="UseEnvironmentVariable"/>), else
/// next to the binaries, else found by walking up from them (a source checkout).
/// </summary>
public static class ContentFiles
{
    private static string? _root;
    private static string? _shipped;
    private static string? _variable;

    public static string Root => _root ??= Locate();

    /// <summary>The shipped content folder, whatever <see cref="Override"/> has set.</summary>
    public static string Shipped => _shipped ??= Locate();

    /// <summary>
    /// Names the environment variable that may point at another content folder (the executable, once at
    /// start; none: content is found from the binaries only).
    /// </summary>
    public static void UseEnvironmentVariable(string? name) => _variable = name;

    /// <summary>Uses another content folder (tests with fixtures).</summary>
    public static void Override(string path) => _root = System.IO.Path.GetFullPath(path);

    /// <summary>Goes back to the shipped content folder.</summary>
    [StaticReset]
    public static void ClearOverride() => _root = null;

    public static string PathOf(string relative) => System.IO.Path.Combine(Root, relative);

    public static bool Exists(string relative) => File.Exists(PathOf(relative));

    /// <summary>
    /// A built-in text resource by path without extension, under <c>content/resources</c>
    /// (for instance "Sdk/Settings" reads resources/Sdk/Settings.json or .txt); none when absent.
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
        var env = _variable is null ? null : Environment.GetEnvironmentVariable(_variable);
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

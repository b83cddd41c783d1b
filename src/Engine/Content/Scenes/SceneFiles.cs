namespace Engine.Content.Scenes;

/// <summary>Where level and prefab files live under the content folder, and which names are allowed.</summary>
public static class SceneFiles
{
    /// <summary>Folder of the level files, under the content folder.</summary>
    public const string LevelsFolder = "levels";

    /// <summary>Folder of the prefab files, under the content folder.</summary>
    public const string PrefabsFolder = "prefabs";

    /// <summary>
    /// True for a plain file name: letters, digits, spaces, '_', '-', '.', not starting with '.'.
    /// Names come from configuration and the command line, so nothing may lead outside the folder.
    /// </summary>
    public static bool IsValidSceneName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name[0] == '.' || name.Length > 200)
        {
            return false;
        }

        foreach (var ch in name)
        {
            if (!(char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-' or '.' or ' '))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Like a scene name, with '/' between sub-folders of the prefab folder.</summary>
    public static bool IsValidPrefabName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Split('/').All(IsValidSceneName);

    /// <summary>The level file of a scene: content/levels/NAME.json.</summary>
    public static string LevelPath(string sceneName) =>
        ContentFiles.PathOf(Path.Combine(LevelsFolder, sceneName + ".json"));

    /// <summary>The prefab file of a name: content/prefabs/NAME.json.</summary>
    public static string PrefabPath(string prefabName) =>
        ContentFiles.PathOf(Path.Combine(PrefabsFolder, prefabName.Replace('/', Path.DirectorySeparatorChar) + ".json"));

    /// <summary>The names of the shipped level files, in ordinal order: the build's scene list.</summary>
    public static string[] SceneNames()
    {
        var dir = ContentFiles.PathOf(LevelsFolder);
        if (!Directory.Exists(dir))
        {
            return Array.Empty<string>();
        }

        var names = Directory.EnumerateFiles(dir, "*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(IsValidSceneName)
            .Select(n => n!)
            .ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>The names of the prefab files, sub-folders joined with '/'.</summary>
    public static IEnumerable<string> PrefabNames()
    {
        var dir = ContentFiles.PathOf(PrefabsFolder);
        if (!Directory.Exists(dir))
        {
            return Array.Empty<string>();
        }

        return Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(dir, f), null).Replace(Path.DirectorySeparatorChar, '/'));
    }

    /// <summary>A file's path as shown in messages: "content/" and the path under the content folder.</summary>
    public static string Display(string fullPath)
    {
        var rel = Path.GetRelativePath(ContentFiles.Root, fullPath);
        return rel.StartsWith("..", StringComparison.Ordinal) ? fullPath : "content/" + rel.Replace(Path.DirectorySeparatorChar, '/');
    }
}

namespace Engine.Content.Scenes;

/// <summary>
/// Parsed level and prefab files and compiled level plans, kept per file until the file changes on
/// disk (its write time or length) or the component registry changes.
/// </summary>
internal sealed class SceneDocumentCache
{
    private readonly Dictionary<string, ParsedFile> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ScenePlan> _plans = new(StringComparer.Ordinal);

    public void Clear()
    {
        _files.Clear();
        _plans.Clear();
    }

    /// <summary>The plan of a level, compiled now when missing or out of date. Throws <see cref="SceneFileException"/>.</summary>
    public ScenePlan GetPlan(string sceneName, ComponentRegistry registry)
    {
        var full = SceneFiles.LevelPath(sceneName);
        if (_plans.TryGetValue(full, out var plan) && plan.RegistryVersion == registry.Version && AllCurrent(plan.Dependencies))
        {
            return plan;
        }

        _plans.Remove(full);
        var file = Get(full, SceneFiles.Display(full), false);
        if (file.IsMissing)
        {
            _files.Remove(full);
            throw new SceneFileException(sceneName, [new SceneFileError(file.DisplayPath, "", "",
                $"no such level file{NameHints.Suffix(sceneName, SceneFiles.SceneNames())}")]);
        }

        plan = ScenePlanCompiler.Compile(sceneName, file, registry, this);
        _plans[full] = plan;
        return plan;
    }

    /// <summary>A parsed prefab by name, or none with the reason (unknown name with close names, or a bad name).</summary>
    public ParsedFile? GetPrefab(string name, out string problem)
    {
        problem = "";
        if (!SceneFiles.IsValidPrefabName(name))
        {
            problem = $"'{name}' is not a prefab name: use letters, digits, '_', '-', '.' and '/' between folders";
            return null;
        }

        var full = SceneFiles.PrefabPath(name);
        var file = Get(full, SceneFiles.Display(full), true);
        if (file.IsMissing)
        {
            _files.Remove(full);
            problem = $"unknown prefab '{name}'{NameHints.Suffix(name, SceneFiles.PrefabNames())}";
            return null;
        }

        return file;
    }

    private ParsedFile Get(string full, string display, bool isPrefab)
    {
        if (_files.TryGetValue(full, out var cached) && cached.Stamp.IsCurrent())
        {
            return cached;
        }

        var parsed = SceneFileParser.Parse(full, display, isPrefab);
        _files[full] = parsed;
        return parsed;
    }

    private static bool AllCurrent(FileStamp[] stamps)
    {
        foreach (var s in stamps)
        {
            if (!s.IsCurrent())
            {
                return false;
            }
        }

        return true;
    }
}

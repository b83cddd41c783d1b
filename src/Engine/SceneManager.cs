namespace Engine;

/// <summary>
/// The loaded scenes. The first scene is made once and never unloaded; objects created with no parent
/// join <see cref="ActiveScene"/>. Level content is loaded into new scenes by the game's loader.
/// </summary>
public static class SceneManager
{
    private static readonly List<Scene> _loaded = new();
    private static int _nextHandle = 1;
    private static Scene? _first;
    private static Scene? _active;

    /// <summary>The scene made at start; it survives every level change.</summary>
    public static Scene FirstScene => _first ??= MakeFirst();

    /// <summary>The scene that receives new root objects. Defaults to the first scene.</summary>
    public static Scene ActiveScene
    {
        get => _active is { IsLoaded: true } ? _active : FirstScene;
        set
        {
            if (!value.IsLoaded)
            {
                throw new InvalidOperationException($"Scene '{value.Name}' is not loaded.");
            }

            _active = value;
        }
    }

    public static IReadOnlyList<Scene> LoadedScenes
    {
        get
        {
            _ = FirstScene;
            return _loaded;
        }
    }

    /// <summary>Raised after a scene has been added; its objects exist and have started their lifecycle.</summary>
    public static event Action<Scene>? SceneAdded;

    /// <summary>Raised after a scene and all its objects are gone.</summary>
    public static event Action<Scene>? SceneRemoved;

    /// <summary>Makes an empty loaded scene.</summary>
    public static Scene CreateScene(string name)
    {
        _ = FirstScene;
        var s = new Scene(name, _nextHandle++);
        _loaded.Add(s);
        SceneAdded?.Invoke(s);
        return s;
    }

    /// <summary>A scene for a level being built: not yet among the loaded scenes until <see cref="AddLoaded"/>.</summary>
    internal static Scene CreateUnlisted(string name)
    {
        _ = FirstScene;
        return new Scene(name, _nextHandle++) { IsLoaded = false };
    }

    /// <summary>Adds a built level scene to the loaded scenes; <see cref="NotifyAdded"/> follows once its objects are awake.</summary>
    internal static void AddLoaded(Scene scene)
    {
        scene.IsLoaded = true;
        _loaded.Add(scene);
    }

    internal static void NotifyAdded(Scene scene) => SceneAdded?.Invoke(scene);

    /// <summary>The loaded scene of that name, or none.</summary>
    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in LoadedScenes)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Destroys every object of a level scene now and forgets the scene. The first scene cannot be unloaded.</summary>
    public static void Unload(Scene scene)
    {
        if (scene == _first)
        {
            throw new InvalidOperationException("The first scene is never unloaded.");
        }

        if (!scene.IsLoaded)
        {
            return;
        }

        while (scene.Roots.Count > 0)
        {
            Lifecycle.DestroyNow(scene.Roots[^1]);
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene)
        {
            _active = null;
        }

        SceneRemoved?.Invoke(scene);
    }

    /// <summary>The first object with this name, searching every loaded scene in hierarchy order.</summary>
    public static GameObject? FindObject(string name, bool includeInactive)
    {
        foreach (var s in LoadedScenes)
        {
            foreach (var r in s.Roots)
            {
                var found = Find(r, name, includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;

        static GameObject? Find(GameObject o, string name, bool includeInactive)
        {
            if (!includeInactive && !o.ActiveSelf)
            {
                return null;
            }

            if (o.Name == name)
            {
                return o;
            }

            foreach (var c in o.Transform._children)
            {
                var f = Find(c.GameObject, name, includeInactive);
                if (f is not null)
                {
                    return f;
                }
            }

            return null;
        }
    }

    /// <summary>Destroys everything, first scene included, and starts afresh (tests and tool runs).</summary>
    [StaticReset]
    private static void ResetStatics()
    {
        SceneAdded = null;
        SceneRemoved = null;
    }

    internal static void ResetAll()
    {
        foreach (var s in _loaded.ToArray())
        {
            while (s.Roots.Count > 0)
            {
                Lifecycle.DestroyNow(s.Roots[^1]);
            }

            s.IsLoaded = false;
            SceneRemoved?.Invoke(s);
        }

        _loaded.Clear();
        _first = null;
        _active = null;
    }

    private static Scene MakeFirst()
    {
        var s = new Scene("First", 0);
        _loaded.Insert(0, s);
        return s;
    }
}

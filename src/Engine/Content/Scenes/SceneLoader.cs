namespace Engine.Content.Scenes;

/// <summary>
/// Loads level scenes from their files (content/levels/NAME.json) beside the first scene, and unloads
/// them whole, together with the objects they brought (their objects and copies made of them, wherever
/// those were moved). Parsed files and compiled plans are cached per file until the file changes.
/// All on the main thread.
/// </summary>
public static class SceneLoader
{
    private static readonly SceneDocumentCache _cache = new();
    private static readonly List<SceneOperation> _queue = new();
    private static bool _hooked;

    /// <summary>Component types by the names level files use; the game adds its assemblies at start-up.</summary>
    public static ComponentRegistry Components { get; set; } = new();

    /// <summary>How many objects an asynchronous load builds per frame. Default <see cref="LoadingPriority.Low"/>.</summary>
    public static LoadingPriority Priority { get; set; } = LoadingPriority.Low;

    /// <summary>The build's scene list: the names of the shipped level files, in ordinal order.</summary>
    public static string[] SceneNamesInBuild() => SceneFiles.SceneNames();

    /// <summary>True when a level file of that name is shipped.</summary>
    public static bool Exists(string? sceneName) =>
        SceneFiles.IsValidSceneName(sceneName) && File.Exists(SceneFiles.LevelPath(sceneName!));

    /// <summary>
    /// Reads and checks a level (the result is cached for the load that follows). Returns false with every
    /// problem in <paramref name="error"/> when the level cannot load.
    /// </summary>
    public static bool TryValidate(string sceneName, out SceneFileException? error)
    {
        try
        {
            _ = GetPlan(sceneName);
            error = null;
            return true;
        }
        catch (SceneFileException e)
        {
            error = e;
            return false;
        }
    }

    /// <summary>Loads a level now and wakes it; <see cref="Component.Start"/> follows at the next step or frame. Throws <see cref="SceneFileException"/>.</summary>
    public static Scene LoadScene(string sceneName)
    {
        var build = new BuiltScene(GetPlan(sceneName), SceneManager.CreateUnlisted(sceneName));
        try
        {
            build.Step(int.MaxValue);
        }
        catch
        {
            build.Abandon();
            throw;
        }

        build.Activate();
        return build.Scene;
    }

    /// <summary>
    /// Starts loading a level over the next frames. Operations run one after another in the order asked.
    /// A file problem ends the operation with <see cref="SceneOperation.Error"/> set; it never throws here.
    /// </summary>
    public static SceneOperation LoadSceneAsync(string sceneName)
    {
        var op = new SceneOperation(sceneName, false);
        Enqueue(op);
        return op;
    }

    /// <summary>Destroys a level scene now with the objects it brought. The first scene cannot be unloaded.</summary>
    public static void UnloadScene(Scene scene)
    {
        DestroyBroughtObjects(scene);
        SceneManager.Unload(scene);
    }

    /// <summary>Unloads a level scene at the start of the next frame (after operations asked before it).</summary>
    public static SceneOperation UnloadSceneAsync(Scene scene)
    {
        if (scene == SceneManager.FirstScene)
        {
            throw new InvalidOperationException("The first scene is never unloaded.");
        }

        var op = new SceneOperation(scene.Name, true) { Scene = scene };
        Enqueue(op);
        return op;
    }

    /// <summary>Forgets every parsed file and compiled plan.</summary>
    public static void ClearCache() => _cache.Clear();

    /// <summary>Operations not yet done (tests and tools).</summary>
    public static int PendingOperations => _queue.Count;

    private static ScenePlan GetPlan(string sceneName)
    {
        if (!SceneFiles.IsValidSceneName(sceneName))
        {
            throw new SceneFileException(sceneName, [new SceneFileError("content/levels", "", "",
                $"'{sceneName}' is not a level name: use letters, digits, spaces, '_', '-' and '.'")]);
        }

        return _cache.GetPlan(sceneName, Components);
    }

    private static void Enqueue(SceneOperation op)
    {
        if (!_hooked)
        {
            _hooked = true;
            EngineLoop.FrameStarting += Pump;
        }

        _queue.Add(op);
    }

    private static void Pump()
    {
        if (_queue.Count == 0)
        {
            return;
        }

        var op = _queue[0];
        if (op.IsUnload)
        {
            if (op.Scene!.IsLoaded)
            {
                UnloadScene(op.Scene);
            }

            Complete(op);
            return;
        }

        try
        {
            if (op.Build is null)
            {
                op.Build = new BuiltScene(GetPlan(op.SceneName), SceneManager.CreateUnlisted(op.SceneName));
                op.Progress = SceneOperation.ReadProgress;
                return;
            }

            if (!op.Build.IsBuilt)
            {
                op.Build.Step(Budget(Priority));
                op.Progress = op.Build.IsBuilt
                    ? SceneOperation.BuiltProgress
                    : SceneOperation.ReadProgress + ((SceneOperation.BuiltProgress - SceneOperation.ReadProgress) * op.Build.Fraction);
                return;
            }
        }
        catch (Exception e)
        {
            // A load that cannot finish never takes the frame loop down with it.
            op.Build?.Abandon();
            op.Error = e;
            if (e is not SceneFileException)
            {
                EngineErrors.Report(e, "loading level " + op.SceneName);
            }

            Complete(op);
            return;
        }

        if (op.AllowSceneActivation)
        {
            op.Build.Activate();
            op.Scene = op.Build.Scene;
            Complete(op);
        }
    }

    private static void Complete(SceneOperation op)
    {
        _queue.Remove(op);
        try
        {
            op.Finish();
        }
        catch (Exception e)
        {
            EngineErrors.Report(e, "scene operation " + op.SceneName);
        }
    }

    /// <summary>Objects a load builds per frame at <see cref="LoadingPriority.High"/>.</summary>
    public const int HighObjectsPerFrame = 1000;

    /// <summary>Objects a load builds per frame at <see cref="LoadingPriority.Normal"/>.</summary>
    public const int NormalObjectsPerFrame = 200;

    /// <summary>Objects a load builds per frame at <see cref="LoadingPriority.BelowNormal"/>.</summary>
    public const int BelowNormalObjectsPerFrame = 100;

    /// <summary>Objects a load builds per frame at <see cref="LoadingPriority.Low"/> (the default).</summary>
    public const int LowObjectsPerFrame = 50;

    private static int Budget(LoadingPriority p) => p switch
    {
        LoadingPriority.High => HighObjectsPerFrame,
        LoadingPriority.Normal => NormalObjectsPerFrame,
        LoadingPriority.BelowNormal => BelowNormalObjectsPerFrame,
        _ => LowObjectsPerFrame,
    };

    private static void DestroyBroughtObjects(Scene scene)
    {
        List<GameObject>? brought = null;
        foreach (var other in SceneManager.LoadedScenes)
        {
            if (other == scene)
            {
                continue;
            }

            foreach (var root in other.Roots)
            {
                Collect(root, scene, ref brought);
            }
        }

        if (brought is null)
        {
            return;
        }

        foreach (var o in brought)
        {
            Lifecycle.DestroyNow(o);
        }

        static void Collect(GameObject o, Scene scene, ref List<GameObject>? into)
        {
            if (o._origin == scene)
            {
                (into ??= new()).Add(o);
                return;
            }

            foreach (var c in o.Transform._children)
            {
                Collect(c.GameObject, scene, ref into);
            }
        }
    }

    [StaticReset]
    private static void ResetStatics()
    {
        DropAll();
        _hooked = false;
        _cache.Clear();
        Components = new ComponentRegistry();
        Priority = LoadingPriority.Low;
    }

    private static void DropAll()
    {
        foreach (var op in _queue)
        {
            op.Build = null;
        }

        _queue.Clear();
    }
}

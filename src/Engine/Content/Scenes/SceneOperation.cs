namespace Engine.Content.Scenes;

/// <summary>
/// A level load or unload that advances once a frame, at the start of the frame. A load reports
/// progress up to 0.9 while it reads and builds, then waits at 0.9 until
/// <see cref="AllowSceneActivation"/> is set; the next frame wakes the scene and progress becomes 1.
/// </summary>
public sealed class SceneOperation
{
    /// <summary>Progress once the level file is read and its scene made, before any object is built.</summary>
    public const float ReadProgress = 0.1f;

    /// <summary>Progress once every object is built: a load rests here while activation is held back.</summary>
    public const float BuiltProgress = 0.9f;

    internal SceneOperation(string sceneName, bool isUnload)
    {
        SceneName = sceneName;
        IsUnload = isUnload;
    }

    public string SceneName { get; }

    public bool IsUnload { get; }

    private float _progress;

    /// <summary>0 to 1; a load rests at 0.9 while activation is held back.</summary>
    public float Progress
    {
        get => _progress;
        internal set
        {
            if (value != _progress)
            {
                _progress = value;
                ProgressChanged?.Invoke(this);
            }
        }
    }

    /// <summary>Raised when <see cref="Progress"/> changes (on the main thread, at the start of a frame).</summary>
    public event Action<SceneOperation>? ProgressChanged;

    /// <summary>True once the operation has finished, well or not.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Whether a built scene may wake; default true. Set false right after starting to hold it at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene loaded or unloaded; none when a load failed.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Why a load failed: a <see cref="SceneFileException"/> for file problems; none on success.</summary>
    public Exception? Error { get; internal set; }

    /// <summary>Raised once when done (on the main thread, at the start of a frame).</summary>
    public event Action<SceneOperation>? Completed;

    internal BuiltScene? Build { get; set; }

    internal void Finish()
    {
        IsDone = true;
        Progress = 1f;
        Build = null;
        ProgressChanged = null;
        var handlers = Completed;
        Completed = null;
        handlers?.Invoke(this);
    }
}

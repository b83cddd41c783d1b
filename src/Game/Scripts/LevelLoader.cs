using System.Collections;
using System.Diagnostics;
using Engine;
using Engine.Content.Scenes;
using Engine.Routines;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>
/// Runs the asynchronous loads and unloads of level scenes beside the first scene, reports their
/// progress and keeps the names of the last 10 scenes loaded. Lives on the object of <see cref="LevelManager"/>.
/// </summary>
public sealed class LevelLoader : Component
{
    /// <summary>Largest number of names kept in <see cref="scenesHistory"/>.</summary>
    public const int HistoryLength = 10;

    private const string Sender = "[LevelLoader]";

    /// <summary>How much of a level is built per frame, applied before each load and unload; default the lowest.</summary>
    public LoadingPriority loadThreadPriority = LoadingPriority.Low;

    /// <summary>Seconds of real time waited after a load is done and before it is reported finished; default 0.25.</summary>
    public float delayAfterSceneLoading = 0.25f;

    /// <summary>Names of loaded scenes, oldest first, at most <see cref="HistoryLength"/>.</summary>
    public List<string> scenesHistory = new();

    private readonly Stopwatch _stopwatch = new();
    private SceneOperation? _operation;
    private Scene? _scene;
    private string _nextScene = "";
    private float _progress;
    private Action? _beginLoadingCallback;
    private Action? _finishLoadingCallback;
    private Action? _beginUnloadingCallback;
    private Action? _finishUnloadingCallback;

    /// <summary>Raised when a load starts, with the scene name and progress 0.</summary>
    public event Action<string, float>? EventBeginLoading;

    /// <summary>Raised when a load's progress changes, and with 1 once it is done.</summary>
    public event Action<string, float>? EventProcessLoading;

    /// <summary>Raised when a load has finished (after the wait), with progress 1.</summary>
    public event Action<string, float>? EventFinishLoading;

    public event Action<string, float>? EventBeginUnloading;

    public event Action<string, float>? EventProcessUnloading;

    /// <summary>Raised when an unload has finished, with the newest history entry and progress 1.</summary>
    public event Action<string, float>? EventFinishUnloading;

    /// <summary>The loaded level scene; empty when none.</summary>
    public string CurrentScene { get; private set; } = "";

    /// <summary>True while a level scene is loaded.</summary>
    public bool HasScene { get; private set; }

    /// <summary>Starts loading a scene; returns the loader.</summary>
    public LevelLoader LoadScene(string aSceneName)
    {
        StartRoutine(LoadingRoutine(aSceneName));
        return this;
    }

    /// <summary>Starts unloading a scene with the objects it brought; returns the loader.</summary>
    public LevelLoader UnloadScene(string aSceneName)
    {
        StartRoutine(UnloadingRoutine(aSceneName));
        return this;
    }

    /// <summary>Unloads the current scene, then loads <paramref name="aSceneName"/>; returns the loader.</summary>
    public LevelLoader UnloadCurrentAndLoad(string aSceneName)
    {
        _nextScene = aSceneName;
        EventFinishUnloading += OnUnloadedThenLoad;
        StartRoutine(UnloadingRoutine(CurrentScene));
        return this;
    }

    public LevelLoader OnBeginLoading(Action? aCallback)
    {
        _beginLoadingCallback = aCallback;
        return this;
    }

    public LevelLoader OnFinishLoading(Action? aCallback)
    {
        _finishLoadingCallback = aCallback;
        return this;
    }

    public LevelLoader OnBeginUnloading(Action? aCallback)
    {
        _beginUnloadingCallback = aCallback;
        return this;
    }

    public LevelLoader OnFinishUnloading(Action? aCallback)
    {
        _finishUnloadingCallback = aCallback;
        return this;
    }

    /// <summary>Appends a name; the oldest goes once the list holds more than <see cref="HistoryLength"/>.</summary>
    public void AddToHistory(string aSceneName)
    {
        scenesHistory.Add(aSceneName);
        if (scenesHistory.Count > HistoryLength)
        {
            scenesHistory.RemoveAt(0);
        }
    }

    private void OnUnloadedThenLoad(string aSceneName, float aProgress)
    {
        EventFinishUnloading -= OnUnloadedThenLoad;
        StartRoutine(LoadingRoutine(_nextScene));
    }

    private IEnumerator LoadingRoutine(string aSceneName)
    {
        A.Verbose("Start loading `" + aSceneName + "` scene.", Sender);
        _stopwatch.Restart();
        _progress = 0;
        TakeAndCall(ref _beginLoadingCallback);
        EventBeginLoading?.Invoke(aSceneName, 0);
        SceneLoader.Priority = loadThreadPriority;
        _operation = SceneLoader.LoadSceneAsync(aSceneName);
        _operation.AllowSceneActivation = false;

        while (!_operation.IsDone)
        {
            Report(_operation.Progress, aSceneName, EventProcessLoading);
            if (_operation.Progress >= SceneOperation.BuiltProgress)
            {
                _operation.AllowSceneActivation = true;
            }

            yield return null;
        }

        if (_operation.Error is { } error)
        {
            // A level that cannot be read is never shown; the loader's message says what to fix.
            _stopwatch.Stop();
            A.Error("Level `" + aSceneName + "` was not loaded: " + error.Message, Sender);
            _operation = null;
            yield break;
        }

        var scene = _operation.Scene;
        yield return Wait.RealSeconds(delayAfterSceneLoading);

        _progress = 1;
        EventProcessLoading?.Invoke(aSceneName, 1);
        _scene = scene;
        CurrentScene = aSceneName;
        HasScene = true;
        AddToHistory(aSceneName);
        _stopwatch.Stop();
        A.Verbose(string.Format("Scene `{0}` loaded in {1} ms.", aSceneName, _stopwatch.ElapsedMilliseconds), Sender);
        EventFinishLoading?.Invoke(aSceneName, 1);
        TakeAndCall(ref _finishLoadingCallback);
    }

    private IEnumerator UnloadingRoutine(string aSceneName)
    {
        A.Verbose("Start unloading `" + aSceneName + "` scene.", Sender);
        _stopwatch.Restart();
        yield return Wait.RealSeconds(0.1f);

        _progress = 0;
        TakeAndCall(ref _beginUnloadingCallback);
        EventBeginUnloading?.Invoke(aSceneName, 0);
        SceneLoader.Priority = loadThreadPriority;
        var scene = _scene is { IsLoaded: true } s && s.Name == aSceneName ? s : SceneManager.GetSceneByName(aSceneName);
        if (scene is not null && scene != SceneManager.FirstScene)
        {
            _operation = SceneLoader.UnloadSceneAsync(scene);
            while (!_operation.IsDone)
            {
                Report(_operation.Progress, aSceneName, EventProcessUnloading);
                yield return null;
            }
        }
        else
        {
            A.Warning("No level scene `" + aSceneName + "` to unload.", Sender);
        }

        _operation = null;
        _progress = 1;
        EventProcessUnloading?.Invoke(aSceneName, 1);
        HasScene = false;
        CurrentScene = "";
        _scene = null;
        _stopwatch.Stop();
        A.Verbose(string.Format("Scene `{0}` unloaded in {1}ms.", aSceneName, _stopwatch.ElapsedMilliseconds), Sender);
        EventFinishUnloading?.Invoke(scenesHistory.Count > 0 ? scenesHistory[^1] : aSceneName, 1);
        TakeAndCall(ref _finishUnloadingCallback);
    }

    private void Report(float aProgress, string aSceneName, Action<string, float>? aEvent)
    {
        if (!Approximately(aProgress, _progress))
        {
            _progress = aProgress;
            aEvent?.Invoke(aSceneName, aProgress);
        }
    }

    /// <summary>Equal within a relative millionth, with a floor of eight times the smallest positive float.</summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    private static void TakeAndCall(ref Action? aCallback)
    {
        var callback = aCallback;
        aCallback = null;
        callback?.Invoke();
    }
}

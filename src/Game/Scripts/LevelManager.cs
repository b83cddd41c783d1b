using Engine;
using Engine.Content.Scenes;
using Game.Scripts.Models;
using Game.Scripts.Utils;
using Kelvane.Integrations.Config;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>
/// The level catalogue and the public face of loading: turns the player's level number into a scene
/// name (looping after the end of the configured list, stepping over names this build lacks) and loads
/// and unloads level scenes through the <see cref="LevelLoader"/> on the same object.
/// </summary>
public sealed class LevelManager : Component, IGameController
{
    private const string Sender = "[LevelManager]";

    private static readonly KelvaneConfig _defaultConfig = new();

    /// <summary>When set, a scene that finishes loading becomes the engine's active scene; default false.</summary>
    public bool setLoadedSceneAsActive;

    /// <summary>The names of every level scene shipped with the build, in build order; filled by <see cref="Initialize"/>.</summary>
    internal static string[] _sceneNamesInBuild = Array.Empty<string>();

    [StaticReset]
    private static void ResetStatics() => _sceneNamesInBuild = Array.Empty<string>();

    private LevelLoader? _loader;
    private Action? _loadedCallback;
    private Action? _unloadedCallback;

    /// <summary>Raised each time a scene load through the manager completes.</summary>
    public event Action? EventFinishLoading;

    /// <summary>The newest entry of the loader's history, or empty text.</summary>
    public string LastScene => _loader is { scenesHistory.Count: > 0 } l ? l.scenesHistory[^1] : "";

    /// <summary>The names loaded lately, oldest first (at most 10).</summary>
    public IReadOnlyList<string> ScenesHistory => _loader?.scenesHistory ?? (IReadOnlyList<string>)Array.Empty<string>();

    /// <summary>True when the loader exists and has a level scene.</summary>
    public bool IsLevelLoaded => _loader is { HasScene: true };

    /// <summary>The number of names in the configuration's level list.</summary>
    public int TotalLevels => Config.Levels.Length;

    /// <summary>The build's scene names (tests and tools).</summary>
    public static IReadOnlyList<string> SceneNamesInBuild => _sceneNamesInBuild;

    private static KelvaneConfig Config => Kelvane.Kelvane.Initialized ? Kelvane.Kelvane.Data.GameConfig : _defaultConfig;

    /// <summary>Takes the loader of its own object, makes the game's components known to level files and reads the build's scene list.</summary>
    public void Initialize()
    {
        _loader = GetComponent<LevelLoader>();
        A.Assert(_loader is not null, "LevelManager needs a LevelLoader on its own object", Sender);
        SceneLoader.Components.AddAssembly(typeof(LevelManager).Assembly);
        _sceneNamesInBuild = SceneLoader.SceneNamesInBuild();
    }

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }

    /// <summary>Loads a level scene beside the first scene; returns the manager.</summary>
    public LevelManager LoadLevel(string aLevelName)
    {
        if (_loader is null)
        {
            A.Error("No LevelLoader: level `" + aLevelName + "` was not loaded", Sender);
            return this;
        }

        _loader.OnFinishLoading(OnLoadFinished).LoadScene(aLevelName);
        return this;
    }

    /// <summary>Loads the level of a display index; returns the manager.</summary>
    public LevelManager LoadLevel(int aLevelIndex) => LoadLevel(GetLevelNameByIndex(aLevelIndex));

    /// <summary>Unloads the current level scene, then loads <paramref name="aLevelName"/>; returns the manager.</summary>
    public LevelManager UnloadCurrentAndLoad(string aLevelName)
    {
        if (_loader is null)
        {
            A.Error("No LevelLoader: level `" + aLevelName + "` was not loaded", Sender);
            return this;
        }

        _loader.OnBeginUnloading(OnUnloadBegun).OnFinishLoading(OnLoadFinished).UnloadCurrentAndLoad(aLevelName);
        return this;
    }

    public LevelManager UnloadCurrentAndLoad(int aLevelIndex) => UnloadCurrentAndLoad(GetLevelNameByIndex(aLevelIndex));

    /// <summary>Sets the one-shot callback of the next completed load; returns the manager.</summary>
    public LevelManager OnLoaded(Action? aCallback)
    {
        _loadedCallback = aCallback;
        return this;
    }

    /// <summary>Sets the one-shot callback of the next unload (called when it begins); returns the manager.</summary>
    public LevelManager OnUnloaded(Action? aCallback)
    {
        _unloadedCallback = aCallback;
        return this;
    }

    /// <summary>The scene name to play for a display index: looped into the list, then the first name the build has.</summary>
    public static string GetLevelNameByIndex(int levelIndex)
    {
        var levels = Config.Levels;
        var name = GetValidSceneName(ConvertDisplayLevelIndexToReal(levelIndex), levels);
        if (name.Length == 0)
        {
            name = GetValidSceneName(0, levels);
        }

        return name;
    }

    /// <summary>
    /// The position in the level list played for a display index: itself within the list, then cycling
    /// through the tail that starts at the configuration's <c>LoopLevel</c> (1-based; beyond the list, the whole list).
    /// </summary>
    public static int ConvertDisplayLevelIndexToReal(int GameLevelIndex)
    {
        var n = Config.Levels.Length;
        var i = Math.Max(0, GameLevelIndex);
        if (i < n || n == 0)
        {
            return i;
        }

        var loop = Config.LoopLevel;

        // A loop start before the list (a LoopLevel below 1) starts at the first level.
        var s = loop - 1 < n ? Math.Max(0, loop - 1) : 0;
        return s + ((i - n) % (n - s));
    }

    /// <summary>
    /// Walks the list from <paramref name="aStartIndex"/> upward and returns the first name the build
    /// can play; each name stepped over moves the saved <c>displayLevelIndex</c> on by one. Empty text
    /// when the end is reached. A level file that does not load counts as missing (its error is logged).
    /// </summary>
    public static string GetValidSceneName(int aStartIndex, string[] aListLevels)
    {
        if (!aListLevels.Any(n => Array.IndexOf(_sceneNamesInBuild, n) >= 0))
        {
            // Nothing to step over to: leave the player's level number alone.
            A.Error("None of the configured levels is in this build", Sender);
            return "";
        }

        for (var i = Math.Max(0, aStartIndex); i < aListLevels.Length; i++)
        {
            var name = aListLevels[i];
            if (IsPlayable(name))
            {
                return name;
            }

            var save = SaveBoxLoader.Load(new SaveBox());
            save.displayLevelIndex = Counters.AddCount(save.displayLevelIndex, 1);
            SaveBoxLoader.Write(save);
        }

        return "";
    }

    /// <summary>The position of the first entry of the level list equal to the name.</summary>
    /// <exception cref="ArgumentOutOfRangeException">"Level not found: " + the name, when the list has none.</exception>
    public static int GetLevelIndexByName(string sceneName)
    {
        var index = Array.IndexOf(Config.Levels, sceneName);
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(null, "Level not found: " + sceneName);
        }

        return index;
    }

    private static bool IsPlayable(string aName)
    {
        if (Array.IndexOf(_sceneNamesInBuild, aName) < 0)
        {
            return false;
        }

        if (SceneLoader.TryValidate(aName, out var error))
        {
            return true;
        }

        A.Error(error!.Message, Sender);
        return false;
    }

    private void OnUnloadBegun()
    {
        var callback = _unloadedCallback;
        _unloadedCallback = null;
        callback?.Invoke();
    }

    private void OnLoadFinished()
    {
        if (setLoadedSceneAsActive && _loader is not null && SceneManager.GetSceneByName(_loader.CurrentScene) is { } scene)
        {
            SceneManager.ActiveScene = scene;
        }

        EventFinishLoading?.Invoke();
        var callback = _loadedCallback;
        _loadedCallback = null;
        callback?.Invoke();
    }
}

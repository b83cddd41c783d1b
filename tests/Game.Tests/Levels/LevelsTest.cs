using Engine;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.IO;
using Engine.Storage;
using Game.Scripts;
using Game.Scripts.Models;
using Kelvane.Integrations.Config;
using Kelvane.Integrations.Vantoro;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>
/// An engine test for the level flow: a memory store, its own data folder, the SDK started with the
/// default configuration, the level fixtures as the content folder and the log captured.
/// </summary>
public abstract class LevelsTest : EngineTest
{
    private readonly string _dataDir;
    private readonly string _savedContent;
    private readonly ComponentRegistry _savedRegistry;
    private string? _tempContent;

    protected LevelsTest()
    {
        _dataDir = Directory.CreateTempSubdirectory("pindle-levels-").FullName;
        DataFolder.Override(_dataDir);
        Prefs.Use(new MemoryKeyValueStore());
        Log.WriteToConsole = false;
        Log.MessageLogged += Capture;
        Make("Kelvane").AddComponent<global::Kelvane.Kelvane>();

        _savedContent = ContentFiles.Root;
        _savedRegistry = SceneLoader.Components;
        ContentFiles.Override(Path.Combine(AppContext.BaseDirectory, "Levels", "Fixtures", "content"));
        SceneLoader.Components = new ComponentRegistry();
        SceneLoader.Components.AddAssembly(typeof(LevelManager).Assembly);
        SceneLoader.ClearCache();
        LevelManager._sceneNamesInBuild = SceneLoader.SceneNamesInBuild();
    }

    protected static KelvaneConfig Config => global::Kelvane.Kelvane.Data.GameConfig;

    protected List<string> Logged { get; } = new();

    protected static SaveBox Save => SaveBoxLoader.Load(new SaveBox());

    protected static void SetSave(Action<SaveBox> aChange)
    {
        var save = Save;
        aChange(save);
        SaveBoxLoader.Write(save);
    }

    /// <summary>A shell like the first scene's: the game registry with the settings, the level manager and its loader, and the level controller.</summary>
    protected static (LevelManager Manager, LevelController Controller) BuildShell()
    {
        var games = Make("GameManager");
        var registry = games.AddComponent<GameManager>();
        Make("GameSettings", games).AddComponent<GameSettings>();
        var manager = Make("LevelManager", games).AddComponent<LevelManager>();
        manager.GameObject.AddComponent<LevelLoader>();
        var controller = Make("LevelController", games).AddComponent<LevelController>();
        registry.Initialize();
        registry.Activate();
        return (manager, controller);
    }

    /// <summary>Loads a level through the manager and runs frames until its loaded callback has run.</summary>
    protected static void LoadAndWait(LevelManager aManager, string aName, bool aUnloadCurrent = false)
    {
        var loaded = false;
        (aUnloadCurrent ? aManager.UnloadCurrentAndLoad(aName) : aManager.LoadLevel(aName)).OnLoaded(() => loaded = true);
        Assert.True(HeadlessDriver.RunUntil(() => loaded, 5), $"level {aName} did not load");
    }

    /// <summary>Uses a fresh content folder whose level files are empty levels with these names.</summary>
    protected void BuildWith(params string[] aNames)
    {
        _tempContent ??= Directory.CreateTempSubdirectory("pindle-levels-content-").FullName;
        var levels = Path.Combine(_tempContent, "levels");
        Directory.CreateDirectory(levels);
        foreach (var name in aNames)
        {
            File.WriteAllText(Path.Combine(levels, name + ".json"), """{ "objects": [ { "name": "Level", "components": [{ "type": "LevelLocations" }] } ] }""");
        }

        ContentFiles.Override(_tempContent);
        LevelManager._sceneNamesInBuild = SceneLoader.SceneNamesInBuild();
    }

    /// <summary>Writes a level file into the fresh content folder of <see cref="BuildWith"/>.</summary>
    protected void WriteLevel(string aName, string aText)
    {
        BuildWith();
        File.WriteAllText(Path.Combine(_tempContent!, "levels", aName + ".json"), aText);
        LevelManager._sceneNamesInBuild = SceneLoader.SceneNamesInBuild();
    }

    protected static int ObjectsAlive() => SceneManager.LoadedScenes.Sum(s => s.CountObjects());

    public override void Dispose()
    {
        base.Dispose();
        Log.MessageLogged -= Capture;
        VantoroRemoteConfig.Reset();
        LevelManager._sceneNamesInBuild = Array.Empty<string>();
        LevelLocations.IsLoadedWithoutMainScene = false;
        SceneLoader.ClearCache();
        SceneLoader.Components = _savedRegistry;
        ContentFiles.Override(_savedContent);
        Prefs.Close();
        Directory.Delete(_dataDir, true);
        if (_tempContent is not null)
        {
            Directory.Delete(_tempContent, true);
        }

        GC.SuppressFinalize(this);
    }

    private void Capture(LogLevel aLevel, string aText, object? aContext) => Logged.Add(aText);
}

using Engine;
using Engine.Content.Scenes;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.Audio;

namespace Pindle.Bench;

/// <summary>
/// The part of the game's first scene a level of the main kind needs to play headless: the registry
/// with the level controller, the sounds and the settings, over a store in memory.
/// </summary>
internal static class GameShell
{
    /// <summary>Resets the engine and builds the shell; destroy the returned object to take it down.</summary>
    public static GameObject Build()
    {
        EngineLoop.ResetAll();
        Log.ConsoleLevel = LogLevel.Warning;
        SceneLoader.Components = new ComponentRegistry();
        SceneLoader.Components.AddAssembly(typeof(GameplayPindle).Assembly);
        SceneLoader.ClearCache();
        Prefs.Use(new MemoryKeyValueStore());

        var shell = new GameObject("GameManager");
        var sounds = new GameObject("SoundController", shell.Transform);
        GameSounds.CreateSources(sounds.Transform, SoundingObjectController.WoodSoundCount, 7);
        sounds.AddComponent<SoundController>();
        new GameObject("LevelController", shell.Transform).AddComponent<LevelController>();
        new GameObject("GameSettings", shell.Transform).AddComponent<GameSettings>();
        var manager = shell.AddComponent<GameManager>();
        manager.Initialize();
        manager.Activate();
        return shell;
    }
}

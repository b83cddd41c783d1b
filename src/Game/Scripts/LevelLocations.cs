using Engine;
using Engine.Content.Scenes;
using Game.Scripts.Models;
using Platform;

namespace Game.Scripts;

/// <summary>
/// The root of a level scene's locations: each direct child with an <see cref="ILevel"/> is one location,
/// played in child order. Its start announces the level to <see cref="LevelController"/>.
/// </summary>
public sealed class LevelLocations : Component
{
    /// <summary>Development option of a level opened by itself: the level's build position gives the level number.</summary>
    public bool BuildIndexIsLevelNumber;

    /// <summary>Raised when a level scene has started normally.</summary>
    public static event Action? EVENT_LEVEL_SCENE_LOADED;

    /// <summary>Set only in development runs when a level scene was opened without the first scene.</summary>
    public static bool IsLoadedWithoutMainScene { get; set; }

    [StaticReset]
    private static void ResetStatics()
    {
        EVENT_LEVEL_SCENE_LOADED = null;
        IsLoadedWithoutMainScene = false;
    }

    protected override void Start()
    {
        if (PlatformInfo.IsEditor && GameObject.FindFirstObjectOfType<GameManager>(true) is null)
        {
            OpenThroughFirstScene();
            return;
        }

        EVENT_LEVEL_SCENE_LOADED?.Invoke();
    }

    /// <summary>
    /// A level opened by itself in a development run: start-up is brought in to open it, so that the level
    /// runs exactly as in the game. This level scene goes; the first scene's start-up loads it again.
    /// </summary>
    private void OpenThroughFirstScene()
    {
        IsLoadedWithoutMainScene = true;
        var sceneName = GameObject.Scene.Name;
        if (BuildIndexIsLevelNumber)
        {
            var save = SaveBoxLoader.Load(new SaveBox());
            save.displayLevelIndex = Math.Max(0, Array.IndexOf(SceneLoader.SceneNamesInBuild(), sceneName));
            SaveBoxLoader.Write(save);
        }
        else
        {
            GameSettings.NameSceneToLoad = sceneName;
        }

        if (GameObject.Scene != SceneManager.FirstScene)
        {
            SceneLoader.UnloadSceneAsync(GameObject.Scene);
        }

        FirstSceneBuilder.Build();
    }
}

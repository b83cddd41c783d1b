using Engine.Content.Scenes;
using Game.Scripts.Models;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>
/// The start-up steps that hand over to parts of the game this build does not hold yet. Each is one
/// call from the start-up sequence; it does nothing until its part joins, and then is filled in here.
/// </summary>
public sealed partial class Main
{
    /// <summary>
    /// Registers the game's advertisement event handler with the SDK's analytics service. The analytics
    /// service is absent from this build (its accessor answers none), so there is nothing to register with.
    /// </summary>
    private static void RegisterShowAdHandler()
    {
    }

    /// <summary>Preloads the shop's purchase records and makes sure the default headgear is bought and selected (no shop records in this build).</summary>
    private static void PrepareShopRecords()
    {
    }

    /// <summary>Preloads the hard and epic challenge level records (no challenge records in this build).</summary>
    private static void PrepareChallengeRecords()
    {
    }

    /// <summary>With the shop switched off, resets the wardrobe to the default headgear (no wardrobe in this build).</summary>
    private static void ResetWardrobeSelection()
    {
    }

    /// <summary>
    /// Opens <paramref name="aSceneName"/> when set, else the level the player stands at, and calls
    /// <paramref name="aOnLoaded"/> once it has loaded. A named level that cannot be loaded is logged with
    /// the loader's message and the player's level opens instead; when the build holds no level to open,
    /// the error is logged and the fade goes back at once onto the empty level area.
    /// </summary>
    private void LoadFirstLevel(string aSceneName, Action aOnLoaded)
    {
        var levelManager = GameManager.Get<LevelManager>();
        if (levelManager is null)
        {
            A.Error("No level to open: the level manager is missing", "[Main]");
            aOnLoaded();
            return;
        }

        var name = aSceneName;
        if (name.Length > 0 && !SceneLoader.TryValidate(name, out var error))
        {
            A.Error(error!.Message, "[Main]");
            name = "";
        }

        if (name.Length == 0)
        {
            name = LevelManager.GetLevelNameByIndex(SaveBoxLoader.Load(new SaveBox()).displayLevelIndex);
        }

        if (name.Length == 0)
        {
            A.Error("No level to open: the build has none of the configured levels", "[Main]");
            aOnLoaded();
            return;
        }

        levelManager.LoadLevel(name).OnLoaded(aOnLoaded);
    }
}

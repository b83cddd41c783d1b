using Engine;
using Engine.Rendering;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>
/// Screen-shape factors and the developer switches of the build. The static values are shared by
/// every scene; the switches are set on the component in the first scene.
/// </summary>
public sealed class GameSettings : Component, IGameController
{
    /// <summary>Aspect ratio above which the level camera is pulled back.</summary>
    public const float TallScreenRatio = 2.25f;

    /// <summary>Camera distance multiplier on screens taller than <see cref="TallScreenRatio"/>.</summary>
    public const float TallScreenCameraFactor = 1.12f;

    /// <summary>A level scene that start-up loads instead of the saved level (development path); cleared once used.</summary>
    public static string NameSceneToLoad = "";

    /// <summary>Screen height divided by width, taken once when the class is first used.</summary>
    public static float AspectRatio = (float)Screen.Height / Screen.Width;

    /// <summary>Multiplier of the level camera's distance; 1 unless the screen is taller than 2.25.</summary>
    public static float CameraDistanceFactor = 1f;

    /// <summary>
    /// When set (the executable's <c>--dev</c> option), the developer keys of the main level kind act:
    /// W wins, F fails and Space starts the attack. Off for players.
    /// </summary>
    public static bool DeveloperKeys;

    [StaticReset]
    private static void ResetStatics()
    {
        NameSceneToLoad = "";
        AspectRatio = (float)Screen.Height / Screen.Width;
        CameraDistanceFactor = 1f;
        DeveloperKeys = false;
    }

    /// <summary>When set, the in-level HUD is never shown.</summary>
    public bool HideUI;

    /// <summary>When set, levels show the drawn mouse cursor.</summary>
    public bool ShowCustomMouseCursor;

    /// <summary>When set, tap-removal is allowed in every level.</summary>
    public bool AlwaysAllowTapRemove;

    public void Initialize()
    {
        if (AspectRatio > TallScreenRatio)
        {
            CameraDistanceFactor = TallScreenCameraFactor;
        }

        A.Log("GameSettings Initialize AspectRatio=" + AspectRatio + "   CameraDistanceFactor=" + CameraDistanceFactor);
    }

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }

    /// <summary>Challenge levels the player can play and has not yet played, of both kinds (the challenge tab's badge).</summary>
    public int GetCountAvailableChallengeLevel() => ChallengeStanding.AvailableCount(null);

    /// <summary>The hard kind's standing: levels passed, levels in all, and whether every one is passed (which opens the epic kind).</summary>
    public (int Completed, int Total, bool Done) TestHardLevelComplete() => ChallengeStanding.HardCompletion();
}

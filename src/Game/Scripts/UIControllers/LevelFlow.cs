using Engine;
using Quennet.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The level side of the screens. Until the level lifecycle and level loading are part of the
/// game, <see cref="Current"/> has no level to drive: it reports that and calls load callbacks at
/// once, so a fade never stays black.
/// </summary>
public static class LevelFlow
{
    private static readonly ILevelFlow _none = new NoLevelFlow();

    /// <summary>The level side in use; tests and the level lifecycle set it.</summary>
    public static ILevelFlow Current { get; set; } = _none;

    /// <summary>Goes back to the built-in level side.</summary>
    [StaticReset]
    public static void Reset() => Current = _none;

    private sealed class NoLevelFlow : ILevelFlow
    {
        public bool IsLastLocation => true;

        public string LastScene => "";

        public void LocationComplete()
        {
        }

        public void LevelComplete()
        {
        }

        public void UnloadLocationAndLoadNext()
        {
        }

        public void DeactivatePlay()
        {
        }

        public string GetLevelNameByIndex(int aLevelIndex) => "";

        public void UnloadCurrentAndLoad(string aSceneName, Action aOnLoaded)
        {
            A.Warning($"LevelFlow has no level loading; \"{aSceneName}\" not loaded");
            aOnLoaded();
        }
    }
}

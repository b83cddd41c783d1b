namespace Game.Scripts.UIControllers;

/// <summary>
/// What the level screens ask of the level being played and of level loading: the lifecycle calls
/// of the current level and its locations, and the loads behind the fade.
/// </summary>
public interface ILevelFlow
{
    /// <summary>True when the location being played is the level's last.</summary>
    bool IsLastLocation { get; }

    /// <summary>Marks the current location over (won or lost).</summary>
    void LocationComplete();

    /// <summary>Completes the level after its last location was won.</summary>
    void LevelComplete();

    /// <summary>Plays the level's next location.</summary>
    void UnloadLocationAndLoadNext();

    /// <summary>Stops the level's ball controller and gameplay controller (taps, attack).</summary>
    void DeactivatePlay();

    /// <summary>The scene name the current level was loaded as (empty before any).</summary>
    string LastScene { get; }

    /// <summary>The scene name of a display level index.</summary>
    string GetLevelNameByIndex(int aLevelIndex);

    /// <summary>Unloads the current level, loads <paramref name="aSceneName"/> and calls back once it has loaded.</summary>
    void UnloadCurrentAndLoad(string aSceneName, Action aOnLoaded);
}

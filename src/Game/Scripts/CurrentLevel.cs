namespace Game.Scripts;

/// <summary>The controllers of the level being played, reached through the level controller's location manager.</summary>
public static class CurrentLevel
{
    /// <summary>The first location controller of type <typeparamref name="T"/> of the current location, or none.</summary>
    public static T? Get<T>() where T : class => GameManager.Get<LevelController>()?.LocationManager?.Get<T>();
}

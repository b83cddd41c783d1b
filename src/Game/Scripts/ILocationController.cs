namespace Game.Scripts;

/// <summary>
/// A gameplay controller of one level location (ball, objects, enemies, arrows, camera, sounds,
/// tutorial). Its <see cref="LocationManager"/> initialises it; the level object activates it in its own order.
/// </summary>
public interface ILocationController
{
    /// <summary>The manager that initialised the controller; none by default.</summary>
    LocationManager? LocationManager => null;

    /// <summary>Finds collaborators through <paramref name="aManager"/> and prepares state.</summary>
    void Initialize(LocationManager aManager);

    /// <summary>Starts the controller's behaviour.</summary>
    void Activate();
}

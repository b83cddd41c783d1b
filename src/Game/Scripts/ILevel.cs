namespace Game.Scripts;

/// <summary>One location of a level: a direct child of the level's <see cref="LevelLocations"/>. Every operation returns the location.</summary>
public interface ILevel
{
    bool Active { get; }

    /// <summary>The location's registry of gameplay controllers; none until the location has been activated.</summary>
    LocationManager? LocationManager { get; }

    ILevel Show();

    ILevel Hide();

    ILevel Activate();

    ILevel Deactivate();

    ILevel Initialize();
}

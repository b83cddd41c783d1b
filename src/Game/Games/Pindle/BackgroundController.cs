using Engine;
using Game.Scripts;

namespace Game.Games.Pindle;

/// <summary>The level's backdrop; it has no behaviour of its own.</summary>
public sealed class BackgroundController : Component, ILocationController
{
    public LocationManager? LocationManager { get; private set; }

    public void Initialize(LocationManager aManager) => LocationManager = aManager;

    public void Activate()
    {
    }
}

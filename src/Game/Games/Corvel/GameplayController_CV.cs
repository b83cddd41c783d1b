using Engine;
using Game.Scripts;

namespace Game.Games.Corvel;

/// <summary>The gameplay controller of this level kind; its locations hold no rules of their own yet.</summary>
public sealed class GameplayController_CV : Component, ILocationController
{
    public LocationManager? LocationManager { get; private set; }

    public void Initialize(LocationManager aManager) => LocationManager = aManager;

    public void Activate()
    {
    }
}

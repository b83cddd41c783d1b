using Engine;
using Game.Scripts;

namespace Game.Games.Corvel;

/// <summary>The character controller of this level kind; its locations hold no character behaviour yet.</summary>
public sealed class CharacterController_CV : Component, ILocationController
{
    public LocationManager? LocationManager { get; private set; }

    public void Initialize(LocationManager aManager) => LocationManager = aManager;

    public void Activate()
    {
    }
}

using Engine;
using Game.Scripts;

namespace Game.Games.Pindle;

/// <summary>Finds every arrow of the level and initialises it.</summary>
public sealed class ArrowController : Component, ILocationController
{
    private readonly List<Arrow> _arrows = [];

    public LocationManager? LocationManager { get; private set; }

    /// <summary>The arrows of the level, in scene order.</summary>
    public IReadOnlyList<Arrow> Arrows => _arrows;

    public void Initialize(LocationManager aManager)
    {
        LocationManager = aManager;
        _arrows.Clear();
        _arrows.AddRange(GameObject.FindObjectsOfType<Arrow>(true));
        foreach (var arrow in _arrows)
        {
            arrow.Initialize();
        }
    }

    public void Activate()
    {
    }
}

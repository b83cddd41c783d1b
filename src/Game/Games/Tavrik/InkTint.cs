using Engine;
using Engine.Rendering;

namespace Game.Games.Tavrik;

/// <summary>Gives the mesh and the two-point line on its object the current ink colour (<see cref="LineInk"/>), flat like ink.</summary>
public sealed class InkTint : Component
{
    protected override void Awake() => Apply();

    /// <summary>Paints the object in the current ink.</summary>
    public void Apply()
    {
        var ink = LineInk.Current;
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            var m = renderer.Material;
            m.Color = ink;
            m.Unlit = true;
        }

        if (GetComponent<LineRenderer>() is { } line)
        {
            line.Color = ink;
        }
    }
}

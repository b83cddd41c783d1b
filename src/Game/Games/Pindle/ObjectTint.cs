using Engine;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Games.Pindle;

/// <summary>Gives the mesh on its object its own material in a colour set by the level's author.</summary>
public sealed class ObjectTint : Component
{
    public Color Color = Color.White;

    /// <summary>Drawn see-through (colour alpha below 1 counts only when set).</summary>
    public bool Transparent;

    /// <summary>Drawn without light (flat colour), for eyes and small details.</summary>
    public bool Unlit;

    protected override void Awake() => Apply();

    /// <summary>
    /// Gives the mesh its own material in the tint now (once; again only sets the same values). Awake does
    /// it; a pool makes its hidden copies ready with it, so that the first showing of a copy allocates nothing.
    /// </summary>
    public void Apply()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
        {
            return;
        }

        var m = renderer.Material;
        m.Color = Color;
        m.Transparent = Transparent;
        m.Unlit = Unlit;
        if (Transparent)
        {
            m.RenderQueue = Material.TransparentQueue;
        }
    }
}

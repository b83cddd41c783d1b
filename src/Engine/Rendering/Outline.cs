using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Highlights the object's mesh with a coloured rim (a selected object). Needs a <see cref="MeshRenderer"/>
/// on the same object; enable and disable it to show and hide the rim.
/// </summary>
public sealed class Outline : Component
{
    /// <summary>Rim colour; default white.</summary>
    public Color Color = Color.White;

    /// <summary>Rim thickness as a fraction of the mesh size; default 0.06.</summary>
    public float Width = 0.06f;

    protected internal override void OnEnable()
    {
        if (GetComponent<MeshRenderer>() is { } r)
        {
            r.Outline = this;
        }
    }

    protected internal override void OnDisable()
    {
        if (GetComponent<MeshRenderer>() is { } r && r.Outline == this)
        {
            r.Outline = null;
        }
    }
}

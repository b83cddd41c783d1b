using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional texture, transparency and a draw order. Renderers share a
/// material until one asks for its own (<see cref="MeshRenderer.Material"/>), which copies it.
/// </summary>
public sealed class Material
{
    /// <summary>Render queue of opaque surfaces (drawn first, front to back by the depth buffer).</summary>
    public const int OpaqueQueue = 2000;

    /// <summary>Render queue of transparent surfaces (drawn after opaque ones, far to near).</summary>
    public const int TransparentQueue = 3000;

    /// <summary>A white, opaque material.</summary>
    public Material(string name = "Material")
    {
        Name = name;
    }

    /// <summary>A copy of <paramref name="source"/> (the texture is shared).</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        Texture = source.Texture;
        Transparent = source.Transparent;
        RenderQueue = source.RenderQueue;
        Unlit = source.Unlit;
        RimColor = source.RimColor;
        RimWidth = source.RimWidth;
    }

    /// <summary>A name for messages.</summary>
    public string Name { get; set; }

    /// <summary>Base colour, multiplied with the texture; its alpha is used only when <see cref="Transparent"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Optional picture wrapped over the mesh; none draws the plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Blends with what is behind (alpha of the colour and texture) instead of covering it.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the light (flat colour): for glows, lines and effects.</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Draw order: lower queues draw first; within transparent queues farther objects draw first.
    /// Defaults to <see cref="OpaqueQueue"/>.
    /// </summary>
    public int RenderQueue { get; set; } = OpaqueQueue;

    /// <summary>
    /// Colour of a rim drawn around the mesh's silhouette (only the edge, also for a transparent
    /// surface, whose inside stays see-through); fully transparent (the default) draws none. An active
    /// <see cref="Outline"/> on the renderer is drawn instead.
    /// </summary>
    public Color RimColor { get; set; } = Color.Clear;

    /// <summary>Thickness of the rim in world units; default 0.05.</summary>
    public float RimWidth { get; set; } = 0.05f;

    /// <summary>True when drawn in the transparent pass.</summary>
    public bool IsTransparentPass => Transparent || RenderQueue >= TransparentQueue;

    public override string ToString() => Name;
}

using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A textured quad in the world, in the object's x-y plane, facing the viewer; drawn in the transparent
/// pass after the meshes.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture; none draws a plain square of <see cref="Color"/>.</summary>
    public Texture? Sprite;

    /// <summary>Tint multiplied with the picture; default white.</summary>
    public Color Color = Color.White;

    /// <summary>Size in world units before the object's scale; default 1 x 1.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX;
}

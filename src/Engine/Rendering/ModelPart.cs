using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One built-in mesh of a small model: which mesh, where it sits in the model's space, and its colour.</summary>
/// <param name="Mesh">The mesh, one unit across as <see cref="MeshKind"/> describes it.</param>
/// <param name="Placement">Model space from the mesh's own space (scale, then rotation, then position).</param>
/// <param name="Color">The surface colour; an alpha below 1 paints it see-through.</param>
/// <param name="Unlit">Drawn in its flat colour, without light.</param>
public readonly record struct ModelPart(MeshKind Mesh, Matrix4x4 Placement, Color Color, bool Unlit = false)
{
    /// <summary>A part placed by position, Euler angles in degrees (z, then x, then y) and scale.</summary>
    public static ModelPart Place(MeshKind mesh, Vector3 position, Vector3 eulerDegrees, Vector3 scale, Color color) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(position), color);
}

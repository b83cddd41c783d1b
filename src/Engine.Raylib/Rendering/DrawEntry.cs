using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One mesh to draw this frame: a built-in mesh at a level of detail (<paramref name="Segments"/>), or a
/// combined model's mesh (<paramref name="Model"/>).
/// </summary>
internal readonly record struct DrawEntry(MeshKind Mesh, int Segments, CombinedModels.Model? Model, Matrix4x4 World, Mathematics.Color Color, Texture? Texture, bool Unlit, int Queue, int Order, float Distance)
{
    /// <summary>Groups draws of the same mesh: the model's id, else the mesh and its detail.</summary>
    public int MeshKey => Model is { } m ? -m.Id : ((int)Mesh * 64) + Segments;
}

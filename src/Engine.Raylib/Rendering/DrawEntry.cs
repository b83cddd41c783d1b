using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>One mesh to draw this frame.</summary>
internal readonly record struct DrawEntry(MeshKind Mesh, Matrix4x4 World, Mathematics.Color Color, Texture? Texture, bool Unlit, int Queue, int Order, float Distance);

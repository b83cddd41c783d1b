using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scripts.Data;

/// <summary>
/// One piece of a hat (a brim, a crown, a band): a built-in mesh placed in the hat's space, whose
/// origin is the top of the ball (the ball is one unit across), x to the right, y up, z away from the viewer.
/// </summary>
/// <param name="Mesh">The mesh (a cylinder is 1 across and 2 high, a cone 1 across its base and 2 high).</param>
/// <param name="Position">Where its centre sits.</param>
/// <param name="Rotation">Euler angles in degrees (z, then x, then y).</param>
/// <param name="Scale">Its size along each axis, as a factor of the mesh's own.</param>
/// <param name="Color">Its colour; an alpha below 1 is see-through.</param>
public readonly record struct HatPart(MeshKind Mesh, Vector3 Position, Vector3 Rotation, Vector3 Scale, Color Color)
{
    /// <summary>The part as a piece of a model picture, shifted by <paramref name="aOffset"/>.</summary>
    public ModelPart ToModelPart(Vector3 aOffset) => ModelPart.Place(Mesh, Position + aOffset, Rotation, Scale, Color);
}

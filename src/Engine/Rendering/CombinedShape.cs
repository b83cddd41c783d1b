using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// The parts of a <see cref="CombinedMesh"/>, shared by every combined mesh with the same parts (the copies
/// of one template), so that a back end can prepare the model once and draw its copies together.
/// </summary>
internal sealed class CombinedShape
{
    private static readonly Dictionary<int, List<CombinedShape>> _shapes = new();

    private CombinedShape(ModelPart[] aParts)
    {
        Parts = aParts;
        var radius = 0f;
        foreach (var p in aParts)
        {
            // A part's farthest reach from the model's origin, its unit mesh taken as a ball of radius 1.
            var m = p.Placement;
            var reach = MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
            radius = MathF.Max(radius, m.Translation.Length() + reach);
        }

        Radius = radius;
    }

    /// <summary>The parts in model space, in the order the renderers were found.</summary>
    public ModelPart[] Parts { get; }

    /// <summary>A radius around the model's origin that holds every part.</summary>
    public float Radius { get; }

    [StaticReset]
    private static void ResetStatics() => _shapes.Clear();

    /// <summary>The one shape with these parts; allocates only when it is new.</summary>
    public static CombinedShape Intern(List<ModelPart> aParts)
    {
        var parts = CollectionsMarshal.AsSpan(aParts);
        var hash = new HashCode();
        foreach (ref readonly var p in parts)
        {
            hash.Add(p);
        }

        var key = hash.ToHashCode();
        if (!_shapes.TryGetValue(key, out var candidates))
        {
            candidates = new List<CombinedShape>(1);
            _shapes.Add(key, candidates);
        }

        foreach (var shape in candidates)
        {
            if (parts.SequenceEqual(shape.Parts))
            {
                return shape;
            }
        }

        var made = new CombinedShape(parts.ToArray());
        candidates.Add(made);
        return made;
    }
}

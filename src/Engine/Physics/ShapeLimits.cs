using System.Numerics;

namespace Engine.Physics;

/// <summary>Small helpers for building shapes: the least size the solver accepts and axis conventions.</summary>
internal static class ShapeLimits
{
    /// <summary>Shapes thinner than this (after scaling) are widened to it; flattened objects keep a solid shape.</summary>
    public const float MinSize = 1e-3f;

    /// <summary>The turn that lays a y-axis primitive along local axis 0 (x), 1 (y) or 2 (z).</summary>
    public static Quaternion TurnToAxis(int axis) => axis switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    /// <summary>The scale along an axis and the larger scale across it.</summary>
    public static (float Along, float Across) AxisScales(Vector3 scale, int axis)
    {
        var s = Vector3.Abs(scale);
        return axis switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
    }
}

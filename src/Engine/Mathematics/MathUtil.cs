/*
 * Clamps, interpolates, steps and wraps values with stateless functions, guarding the divisions
 * that a zero-length range or vector would break.
 */
using System.Numerics;

namespace Engine.Mathematics;

/// <summary>Small scalar and vector helpers the game uses everywhere.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    /// <summary>
    /// Equal ends would divide by zero, so they give 0; InverseLerp(10, 20, 15) gives 5 / 10 = 0.5.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    /// <summary>Wraps an angle in degrees into [0, 360).</summary>
    public static float WrapDegrees(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0)
        {
            r += 360f;
        }

        // A tiny negative remainder such as -1e-6 rounds to exactly 360 in the addition, which
        // must come back as 0.
        return r >= 360f ? 0f : r;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        var len = d.Length();
        // The zero test matters for a negative maxDistance, where d / len would be NaN.
        return len <= maxDistance || len == 0 ? target : current + (d / len * maxDistance);
    }

    public static Vector3 Normalized(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-6f ? v / len : Vector3.Zero;
    }
}

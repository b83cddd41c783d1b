using System.Globalization;

namespace Engine.Content.Scenes;

/// <summary>
/// The ranges numbers in level and prefab files must keep: far wider than any level needs, narrow enough
/// that nothing downstream (transforms, the physics solver, pools) overflows or turns non-finite.
/// </summary>
public static class NumberLimits
{
    /// <summary>Largest distance of a position from the origin along each axis, in world units.</summary>
    public const float Position = 10_000f;

    /// <summary>Largest Euler angle, in degrees (a hundred turns).</summary>
    public const float Rotation = 36_000f;

    /// <summary>Largest scale along each axis (either sign: a negative scale mirrors).</summary>
    public const float Scale = 1_000f;

    /// <summary>Largest magnitude of a number in a component's float or double field (sizes, speeds, delays).</summary>
    public const double Field = 1_000_000;

    /// <summary>Most objects a level may make, its prefab instances expanded.</summary>
    public const int Objects = 5_000;

    /// <summary>Most physics bodies (rigid bodies and colliders) a level may make.</summary>
    public const int Bodies = 1_000;

    /// <summary>Largest level or prefab file, in bytes.</summary>
    public const long FileBytes = 2 * 1024 * 1024;

    /// <summary>Why <paramref name="value"/> cannot be used in a place that allows ±<paramref name="limit"/>, or none when it can.</summary>
    public static string? Problem(double value, double limit)
    {
        if (!double.IsFinite(value))
        {
            return "the number is too large to be represented";
        }

        if (Math.Abs(value) > limit)
        {
            return $"{value.ToString("G6", CultureInfo.InvariantCulture)} is out of range: the limit is ±{limit.ToString("#,0", CultureInfo.InvariantCulture)}";
        }

        return null;
    }
}

using System.Numerics;

namespace Game.Games.Pindle;

/// <summary>The flattened look of a sleeping object.</summary>
public static class SleepScale
{
    /// <summary>Absolute local scale of the flattened axis while asleep.</summary>
    public const float Flat = 0.3f;

    /// <summary>
    /// <paramref name="aStartScale"/> with the first axis (x, then y, then z) whose entry in
    /// <paramref name="aAxisSelector"/> is positive set to <see cref="Flat"/>; unchanged when none is.
    /// </summary>
    public static Vector3 Flattened(Vector3 aStartScale, Vector3 aAxisSelector)
    {
        var scale = aStartScale;
        if (aAxisSelector.X > 0)
        {
            scale.X = Flat;
        }
        else if (aAxisSelector.Y > 0)
        {
            scale.Y = Flat;
        }
        else if (aAxisSelector.Z > 0)
        {
            scale.Z = Flat;
        }

        return scale;
    }
}

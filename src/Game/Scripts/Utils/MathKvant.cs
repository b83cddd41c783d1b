using System.Numerics;
using Engine.Diagnostics;

namespace Game.Scripts.Utils;

/// <summary>Splitting a straight run into evenly spaced points (the pieces of a drawn line).</summary>
public static class MathKvant
{
    /// <summary>
    /// Appends to <paramref name="aPoints"/> the points at distances 0, step, 2 × step, … from
    /// <paramref name="aStart"/> toward <paramref name="aEnd"/> while the distance is below the run's
    /// length, and returns how many it appended. The end itself is appended only when it falls exactly
    /// on a step. A step of 0 or less is logged and appends nothing; so does a run of length 0.
    /// </summary>
    public static int GetArrPointsOnSegment(List<Vector3> aPoints, Vector3 aStart, Vector3 aEnd, float aStep)
    {
        if (!(aStep > 0f))
        {
            Log.Error("ERROR: GetArrPointsOnSegment step must be more than 0!");
            return 0;
        }

        var length = Vector3.Distance(aStart, aEnd);
        if (!(length > 0f) || !float.IsFinite(length))
        {
            return 0;
        }

        var appended = 0;
        for (var i = 0; ; i++)
        {
            // Distances are counted from the start each time, so rounding does not pile up along a long run.
            var distance = i * aStep;
            if (distance >= length)
            {
                // The end counts when it lies on a step (within rounding).
                if (distance - length <= length * 1e-6f)
                {
                    aPoints.Add(aEnd);
                    appended++;
                }

                break;
            }

            aPoints.Add(GetPointOnSegment(aStart, aEnd, distance));
            appended++;
        }

        return appended;
    }

    /// <summary>The point <paramref name="aDistance"/> from <paramref name="aStart"/> toward <paramref name="aEnd"/>; the start itself when the distance or the run's length is 0.</summary>
    public static Vector3 GetPointOnSegment(Vector3 aStart, Vector3 aEnd, float aDistance)
    {
        var length = Vector3.Distance(aStart, aEnd);
        if (aDistance == 0f || length == 0f)
        {
            return aStart;
        }

        return aStart + ((aEnd - aStart) * (aDistance / length));
    }

    /// <summary>The point <paramref name="aDistance"/> from (<paramref name="aStartX"/>, <paramref name="aStartY"/>) toward (<paramref name="aEndX"/>, <paramref name="aEndY"/>).</summary>
    public static Vector2 GetPointOnSegment(float aStartX, float aStartY, float aEndX, float aEndY, float aDistance)
    {
        var p = GetPointOnSegment(new Vector3(aStartX, aStartY, 0f), new Vector3(aEndX, aEndY, 0f), aDistance);
        return new Vector2(p.X, p.Y);
    }
}

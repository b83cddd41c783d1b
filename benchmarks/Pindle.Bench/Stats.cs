namespace Pindle.Bench;

/// <summary>Order statistics of measured samples.</summary>
internal static class Stats
{
    public static double Median(IEnumerable<double> aValues) => Percentile(aValues, 0.5);

    /// <summary>The nearest-rank percentile (<paramref name="aFraction"/> from 0 to 1); NaN for no samples.</summary>
    public static double Percentile(IEnumerable<double> aValues, double aFraction)
    {
        var sorted = aValues.Order().ToArray();
        if (sorted.Length == 0)
        {
            return double.NaN;
        }

        var rank = (int)Math.Ceiling(aFraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}

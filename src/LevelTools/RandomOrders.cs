namespace LevelTools;

/// <summary>
/// Seeded orders of taps for the level check: a level's random trials are the same in every run,
/// drawn from a seed made of its name and the trial's number.
/// </summary>
public static class RandomOrders
{
    /// <summary>A stable seed for a level's trial (the same on every machine and run, unlike <see cref="string.GetHashCode()"/>).</summary>
    public static int Seed(string aLevel, int aTrial)
    {
        var hash = 2166136261u;
        foreach (var c in aLevel)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)(hash + ((uint)aTrial * 2654435761u)));
    }

    /// <summary>A random order of the steps 0 to <paramref name="aSteps"/> − 1 drawn from <paramref name="aSeed"/>.</summary>
    public static int[] Shuffled(int aSteps, int aSeed)
    {
        var order = Enumerable.Range(0, aSteps).ToArray();
        var random = new Random(aSeed);
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        return order;
    }

    /// <summary>
    /// The proper subsets of the hint's taps that are played, each in the hint's order: the hint
    /// with one step left out (for every step), and the hint stopped early (its first 1 to n − 2 steps).
    /// </summary>
    public static List<int[]> Subsets(int aSteps)
    {
        var subsets = new List<int[]>();
        if (aSteps < 2)
        {
            return subsets;
        }

        for (var left = 0; left < aSteps; left++)
        {
            subsets.Add(Enumerable.Range(0, aSteps).Where(i => i != left).ToArray());
        }

        for (var length = 1; length <= aSteps - 2; length++)
        {
            subsets.Add(Enumerable.Range(0, length).ToArray());
        }

        return subsets;
    }
}

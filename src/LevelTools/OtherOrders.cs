namespace LevelTools;

/// <summary>
/// The orders of taps, other than the hint's, that the check tries to show that the order matters:
/// waking the ball first, then the hint backwards, then the remaining permutations in turn.
/// </summary>
public static class OtherOrders
{
    /// <summary>At most this many other orders are played per level.</summary>
    public const int MaxTries = 6;

    /// <summary>
    /// Up to <paramref name="aMax"/> orders of <paramref name="aSteps"/> step indices, none equal to the
    /// hint's own (0, 1, ...). <paramref name="aBallStep"/> is the step that wakes the ball, or -1.
    /// Fewer than two steps have no other order.
    /// </summary>
    public static List<int[]> For(int aSteps, int aBallStep, int aMax = MaxTries)
    {
        var orders = new List<int[]>();
        if (aSteps < 2 || aMax <= 0)
        {
            return orders;
        }

        var hint = Enumerable.Range(0, aSteps).ToArray();
        void Add(int[] order)
        {
            if (orders.Count < aMax && !order.SequenceEqual(hint) && !orders.Any(o => o.SequenceEqual(order)))
            {
                orders.Add(order);
            }
        }

        if (aBallStep > 0 && aBallStep < aSteps)
        {
            Add(hint.Where(i => i == aBallStep).Concat(hint.Where(i => i != aBallStep)).ToArray());
        }

        Add(hint.Reverse().ToArray());
        foreach (var permutation in Permutations(hint))
        {
            if (orders.Count >= aMax)
            {
                break;
            }

            Add(permutation);
        }

        return orders;
    }

    private static IEnumerable<int[]> Permutations(int[] aItems)
    {
        var current = (int[])aItems.Clone();
        while (true)
        {
            yield return (int[])current.Clone();
            var i = current.Length - 2;
            while (i >= 0 && current[i] >= current[i + 1])
            {
                i--;
            }

            if (i < 0)
            {
                yield break;
            }

            var j = current.Length - 1;
            while (current[j] <= current[i])
            {
                j--;
            }

            (current[i], current[j]) = (current[j], current[i]);
            Array.Reverse(current, i + 1, current.Length - i - 1);
        }
    }
}

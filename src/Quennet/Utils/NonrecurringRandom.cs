namespace Quennet.Utils;

/// <summary>
/// Draws integers from [startNum, endNum] without repeating one until the range is used up; across a
/// refill the number just drawn is held back, so no number comes twice in a row (ranges of two or more).
/// </summary>
public sealed class NonrecurringRandom
{
    // The range and the last draw keep the names this type has always documented them by.
#pragma warning disable IDE1006
    private readonly int startNum;
    private readonly int endNum;
    private int lastIndex = -1;
#pragma warning restore IDE1006
    private readonly List<int> _numbers = new();
    private readonly Random _random;

    public NonrecurringRandom(int startNum, int endNum)
        : this(startNum, endNum, Random.Shared)
    {
    }

    /// <summary>With a given source of randomness (seeded tests).</summary>
    public NonrecurringRandom(int startNum, int endNum, Random random)
    {
        this.startNum = startNum;
        this.endNum = endNum;
        _random = random;
        Fill();
    }

    /// <summary>The number drawn last; -1 before the first draw.</summary>
    public int LastNumber => lastIndex;

    /// <summary>The next number; for an empty range (end below start) always the start.</summary>
    public int GetRandomNumber()
    {
        if (_numbers.Count == 0)
        {
            return startNum;
        }

        var position = _random.Next(_numbers.Count);
        var result = _numbers[position];
        _numbers.RemoveAt(position);
        lastIndex = result;
        if (_numbers.Count == 0)
        {
            Fill();
            if (_numbers.Count > 1)
            {
                _numbers.Remove(result);
            }
        }

        return result;
    }

    private void Fill()
    {
        _numbers.Clear();
        for (var n = startNum; n <= endNum; n++)
        {
            _numbers.Add(n);
        }
    }
}

namespace Game.Scripts.Utils;

/// <summary>
/// Arithmetic on the save record's coins, hints, sessions and level numbers: a sum stops at the top of
/// the integer range instead of wrapping round, and a count never goes below 0.
/// </summary>
public static class Counters
{
    /// <summary><paramref name="aValue"/> + <paramref name="aDelta"/>, held within 0 and <see cref="int.MaxValue"/>.</summary>
    public static int AddCount(int aValue, int aDelta) => (int)Math.Clamp((long)aValue + aDelta, 0, int.MaxValue);
}

namespace Game.GameMeta.HatChest;

/// <summary>When the chest board shows between two levels, and which of a visit's openings hold a hat.</summary>
public static class ChestSchedule
{
    /// <summary>
    /// True after the win that leads to display index <paramref name="aDisplayIndex"/> when the board
    /// starts at <paramref name="aShowFrom"/> (0 never) and comes back every <paramref name="aInterval"/>
    /// levels; an interval of 0 (or below) counts only the starting index.
    /// </summary>
    public static bool IsDue(int aShowFrom, int aInterval, int aDisplayIndex)
    {
        if (aShowFrom <= 0 || aDisplayIndex < aShowFrom)
        {
            return false;
        }

        return aInterval <= 0 ? aDisplayIndex == aShowFrom : (aDisplayIndex - aShowFrom) % aInterval == 0;
    }

    /// <summary>
    /// The openings (1-based) of a visit that hold a hat: the third in the app's first visit and the
    /// second or third in later ones, then the fifth or sixth, then the eighth or ninth.
    /// </summary>
    public static List<int> HatOpenings(bool aFirstVisit, Random aRandom) =>
    [
        aFirstVisit ? 3 : aRandom.Next(2, 4),
        aRandom.Next(5, 7),
        aRandom.Next(8, 10),
    ];
}

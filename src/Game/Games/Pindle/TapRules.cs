using System.Numerics;

namespace Game.Games.Pindle;

/// <summary>The plain rules of taps in a level of the main kind.</summary>
public static class TapRules
{
    /// <summary>Pointer travel, in screen heights, beyond which a held press no longer wakes its object.</summary>
    public const float MaxDrag = 0.17f;

    /// <summary>The text whose first appearance in the level list marks the first level with removal.</summary>
    public const string RemoveMark = "remove";

    /// <summary>
    /// True when the pointer has travelled more than <see cref="MaxDrag"/> from where it went down;
    /// both coordinates are measured in screen heights.
    /// </summary>
    public static bool IsDraggedAway(Vector2 aDown, Vector2 aNow, float aScreenHeight)
    {
        if (aScreenHeight <= 0)
        {
            return false;
        }

        var d = Vector2.Distance(aNow / aScreenHeight, aDown / aScreenHeight);
        return d > MaxDrag;
    }

    /// <summary>1-based position of the first level name containing "remove" (case-sensitive), or 0 when none does.</summary>
    public static int FirstLevelWithRemove(IReadOnlyList<string>? aLevels)
    {
        if (aLevels is null)
        {
            return 0;
        }

        for (var i = 0; i < aLevels.Count; i++)
        {
            if (aLevels[i] is { } name && name.Contains(RemoveMark, StringComparison.Ordinal))
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>Whether tapping an awake object removes it for a player at <paramref name="aDisplayLevelIndex"/>.</summary>
    public static bool AllowRemove(int aDisplayLevelIndex, int aFirstLevelWithRemove, bool aAlwaysAllow) =>
        aDisplayLevelIndex + 1 < aFirstLevelWithRemove ? aAlwaysAllow : true;
}

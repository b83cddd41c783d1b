using System.Globalization;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The coin reward of a won level, configured as a "min-max" text ("5 - 10" reads 5 to 10).
/// </summary>
public static class WinCoinsReward
{
    /// <summary>
    /// Reads a "min-max" text: blanks are removed, the text is split at the first "-" and both
    /// parts are parsed as whole numbers. False (and 0..0) when the text has no "-" or a part is not
    /// a number; a reversed range ("10-5") reads as 5..10.
    /// </summary>
    public static bool TryParse(string? aText, out int aMin, out int aMax)
    {
        aMin = 0;
        aMax = 0;
        if (string.IsNullOrEmpty(aText))
        {
            return false;
        }

        var compact = string.Concat(aText.Where(c => !char.IsWhiteSpace(c)));
        var dash = compact.IndexOf('-');
        if (dash <= 0)
        {
            return false;
        }

        if (!int.TryParse(compact.AsSpan(0, dash), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var min)
            || !int.TryParse(compact.AsSpan(dash + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var max))
        {
            return false;
        }

        (aMin, aMax) = min <= max ? (min, max) : (max, min);
        return true;
    }

    /// <summary>Largest reward a win may pay; a configured range beyond it (or below 0) pays the default, nothing.</summary>
    public const int MaxReward = 1_000_000;

    /// <summary>
    /// Draws the reward uniformly from min to max inclusive; an unreadable text, or a range outside 0 to
    /// <see cref="MaxReward"/>, gives 0 coins (the default "0-0") and reports itself through
    /// <paramref name="aOnError"/> instead of stopping the win screen.
    /// </summary>
    public static int Draw(string? aText, Random aRandom, Action<string>? aOnError = null)
    {
        if (!TryParse(aText, out var min, out var max))
        {
            aOnError?.Invoke($"DebriefingController DefaultReward is not \"min-max\": \"{aText}\"; no coins given");
            return 0;
        }

        if (min < 0 || max > MaxReward)
        {
            aOnError?.Invoke($"DebriefingController DefaultReward \"{aText}\" is out of range (0 to {MaxReward}); no coins given");
            return 0;
        }

        return aRandom.Next(min, max + 1);
    }
}

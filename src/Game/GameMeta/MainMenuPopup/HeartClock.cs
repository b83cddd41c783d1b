using System.Globalization;
using Platform;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The local clock of the heart refill and the text form of its saved date: the current culture's
/// general date-time pattern (short date, long time), as the save record has always held it.
/// </summary>
public static class HeartClock
{
    /// <summary>The local time now (the platform's wall clock, which tests replace).</summary>
    public static DateTime Now => WallClock.LocalNow;

    public static string Format(DateTime aWhen) => aWhen.ToString(CultureInfo.CurrentCulture);

    /// <summary>The saved date, or the smallest date-time (long past) when the text does not read as one.</summary>
    public static DateTime Parse(string? aText) =>
        DateTime.TryParse(aText, CultureInfo.CurrentCulture, DateTimeStyles.None, out var when) ? when : DateTime.MinValue;
}

using System.Globalization;

namespace LevelTools;

/// <summary>
/// The one line a play process writes to report how its play went, among the game's own log lines:
/// a marker, the outcome, two whole numbers and a few words of detail, separated by blanks.
/// </summary>
internal static class ReportLine
{
    public static string Write(string aMarker, LevelOutcome aOutcome, int aFirst, int aSecond, string aDetail) =>
        string.Create(CultureInfo.InvariantCulture, $"{aMarker}{aOutcome} {aFirst} {aSecond} {aDetail.ReplaceLineEndings(" ")}");

    /// <summary>Reads a line written by <see cref="Write"/> with the same marker; false for any other line.</summary>
    public static bool TryRead(string aLine, string aMarker, out LevelOutcome aOutcome, out int aFirst, out int aSecond, out string aDetail)
    {
        aOutcome = LevelOutcome.Broken;
        aFirst = 0;
        aSecond = 0;
        aDetail = "";
        if (!aLine.StartsWith(aMarker, StringComparison.Ordinal))
        {
            return false;
        }

        var parts = aLine[aMarker.Length..].Split(' ', 4);
        if (parts.Length < 3
            || !Enum.TryParse(parts[0], out aOutcome)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out aFirst)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out aSecond))
        {
            return false;
        }

        aDetail = parts.Length > 3 ? parts[3] : "";
        return true;
    }
}

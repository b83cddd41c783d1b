using System.Globalization;

namespace LevelTools;

/// <summary>
/// What one play process of a drawing level reports on its standard output, as one line beginning
/// with <see cref="Marker"/>: the outcome, the pieces of line drawn, the level's ink allowance (0 for
/// none) and a few words of detail.
/// </summary>
public sealed record DrawingPlayResult(LevelOutcome Outcome, int InkUsed, int InkAllowance, string Detail)
{
    /// <summary>Starts the report line among the game's own log lines.</summary>
    public const string Marker = "@@draw ";

    public string ToLine() =>
        string.Create(CultureInfo.InvariantCulture, $"{Marker}{Outcome} {InkUsed} {InkAllowance} {Detail.ReplaceLineEndings(" ")}");

    /// <summary>Reads a report line; false when the line is not one.</summary>
    public static bool TryParse(string aLine, out DrawingPlayResult? aResult)
    {
        aResult = null;
        if (!aLine.StartsWith(Marker, StringComparison.Ordinal))
        {
            return false;
        }

        var parts = aLine[Marker.Length..].Split(' ', 4);
        if (parts.Length < 3
            || !Enum.TryParse<LevelOutcome>(parts[0], out var outcome)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var used)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var allowance))
        {
            return false;
        }

        aResult = new DrawingPlayResult(outcome, used, allowance, parts.Length > 3 ? parts[3] : "");
        return true;
    }
}

using System.Globalization;

namespace LevelTools;

/// <summary>
/// What one play process reports on its standard output, as one line beginning with
/// <see cref="Marker"/>: the outcome, the hint's step count, the step that wakes the ball (or -1)
/// and a few words of detail.
/// </summary>
public sealed record PlayResult(LevelOutcome Outcome, int Steps, int BallStep, string Detail)
{
    /// <summary>Starts the report line among the game's own log lines.</summary>
    public const string Marker = "@@play ";

    public string ToLine() =>
        string.Create(CultureInfo.InvariantCulture, $"{Marker}{Outcome} {Steps} {BallStep} {Detail.ReplaceLineEndings(" ")}");

    /// <summary>Reads a report line; false when the line is not one.</summary>
    public static bool TryParse(string aLine, out PlayResult? aResult)
    {
        aResult = null;
        if (!aLine.StartsWith(Marker, StringComparison.Ordinal))
        {
            return false;
        }

        var parts = aLine[Marker.Length..].Split(' ', 4);
        if (parts.Length < 3
            || !Enum.TryParse<LevelOutcome>(parts[0], out var outcome)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var steps)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var ball))
        {
            return false;
        }

        aResult = new PlayResult(outcome, steps, ball, parts.Length > 3 ? parts[3] : "");
        return true;
    }
}

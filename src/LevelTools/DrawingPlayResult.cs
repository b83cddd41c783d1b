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

    public string ToLine() => ReportLine.Write(Marker, Outcome, InkUsed, InkAllowance, Detail);

    /// <summary>Reads a report line; false when the line is not one.</summary>
    public static bool TryParse(string aLine, out DrawingPlayResult? aResult)
    {
        aResult = ReportLine.TryRead(aLine, Marker, out var outcome, out var used, out var allowance, out var detail)
            ? new DrawingPlayResult(outcome, used, allowance, detail)
            : null;
        return aResult is not null;
    }
}

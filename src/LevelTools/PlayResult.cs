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

    public string ToLine() => ReportLine.Write(Marker, Outcome, Steps, BallStep, Detail);

    /// <summary>Reads a report line; false when the line is not one.</summary>
    public static bool TryParse(string aLine, out PlayResult? aResult)
    {
        aResult = ReportLine.TryRead(aLine, Marker, out var outcome, out var steps, out var ball, out var detail)
            ? new PlayResult(outcome, steps, ball, detail)
            : null;
        return aResult is not null;
    }
}

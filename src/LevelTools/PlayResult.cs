namespace LevelTools;

/// <summary>
/// What one play process reports on its standard output, as one line beginning with
/// <see cref="Marker"/>: the outcome, the hint's step count, the step that wakes the ball (or -1),
/// the HUD widget that covered a ball where it rested when the attack began (empty when none) and a
/// few words of detail.
/// </summary>
public sealed record PlayResult(LevelOutcome Outcome, int Steps, int BallStep, string Detail, string HudCover = "")
{
    /// <summary>Starts the report line among the game's own log lines.</summary>
    public const string Marker = "@@play ";

    /// <summary>Leads the detail when a HUD widget covered a ball: "@hud=ButtonSkip won 9.05 s ...".</summary>
    private const string CoverTag = "@hud=";

    public string ToLine() => ReportLine.Write(Marker, Outcome, Steps, BallStep,
        HudCover.Length > 0 ? $"{CoverTag}{HudCover} {Detail}" : Detail);

    /// <summary>Reads a report line; false when the line is not one.</summary>
    public static bool TryParse(string aLine, out PlayResult? aResult)
    {
        aResult = null;
        if (!ReportLine.TryRead(aLine, Marker, out var outcome, out var steps, out var ball, out var detail))
        {
            return false;
        }

        var cover = "";
        if (detail.StartsWith(CoverTag, StringComparison.Ordinal))
        {
            var end = detail.IndexOf(' ', StringComparison.Ordinal);
            cover = end < 0 ? detail[CoverTag.Length..] : detail[CoverTag.Length..end];
            detail = end < 0 ? "" : detail[(end + 1)..];
        }

        aResult = new PlayResult(outcome, steps, ball, detail, cover);
        return true;
    }
}

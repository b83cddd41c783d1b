using System.Text;

namespace LevelTools;

/// <summary>
/// The check's finding for one level: passed or not, a summary, one line per broken rule, and the
/// share of random orders that won (none when the level could not be played).
/// </summary>
public sealed record LevelVerdict(string Level, bool Passed, string Summary, IReadOnlyList<string> Problems, double? RandomWinRate = null)
{
    /// <summary>A verdict with no rule lines, for a level that could not be played at all.</summary>
    public static LevelVerdict Broken(string aLevel, string aWhy) => new(aLevel, false, "broken: " + aWhy, Array.Empty<string>());

    /// <summary>The level's line, with an indented line below it for each broken rule.</summary>
    public string ToLine()
    {
        var text = new StringBuilder($"{(Passed ? "ok  " : "FAIL")}  {Level,-20} {Summary}");
        foreach (var problem in Problems)
        {
            text.Append('\n').Append("        ").Append(problem);
        }

        return text.ToString();
    }
}

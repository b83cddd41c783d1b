namespace LevelTools;

/// <summary>The check's finding for one level: passed or not, and the line that says why.</summary>
public sealed record LevelVerdict(string Level, bool Passed, string Summary)
{
    public string ToLine() => $"{(Passed ? "ok  " : "FAIL")}  {Level,-20} {Summary}";
}

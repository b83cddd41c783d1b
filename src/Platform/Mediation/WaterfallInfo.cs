namespace Platform.Mediation;

/// <summary>The mediation waterfall that served (or failed) one ad load.</summary>
public sealed class WaterfallInfo
{
    public string Name { get; init; } = "";
    public string TestName { get; init; } = "";

    /// <summary>How long the waterfall took, in milliseconds.</summary>
    public long LatencyMillis { get; init; }

    /// <summary>How many networks answered.</summary>
    public int NetworkResponseCount { get; init; }

    public override string ToString() =>
        $"[WaterfallInfo name: {Name}, testName: {TestName}, latencyMillis: {LatencyMillis}, networkResponses: {NetworkResponseCount}]";
}

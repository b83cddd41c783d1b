namespace Platform.Mediation;

/// <summary>What the mediation SDK tells about a failed ad load or show.</summary>
public sealed class ErrorInfo
{
    public int Code { get; init; }
    public string Message { get; init; } = "";
    public WaterfallInfo WaterfallInfo { get; init; } = new();

    public override string ToString() => $"[ErrorInfo code: {Code}, message: {Message}, waterfall: {WaterfallInfo}]";
}

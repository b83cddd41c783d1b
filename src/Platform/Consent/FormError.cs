namespace Platform.Consent;

/// <summary>A consent platform failure: its code and message.</summary>
public sealed class FormError
{
    public int ErrorCode { get; init; }

    public string Message { get; init; } = "";

    public override string ToString() => $"[FormError code: {ErrorCode}, message: {Message}]";
}

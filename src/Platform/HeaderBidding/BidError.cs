namespace Platform.HeaderBidding;

/// <summary>Why a header-bid request brought no bid.</summary>
public sealed class BidError
{
    public int Code { get; init; }

    public string Message { get; init; } = "";

    public override string ToString() => $"[BidError code: {Code}, message: {Message}]";
}

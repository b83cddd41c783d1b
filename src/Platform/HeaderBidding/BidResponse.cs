using System.Globalization;

namespace Platform.HeaderBidding;

/// <summary>A header bid won for a slot: what the mediation SDK is handed as a local extra parameter.</summary>
public sealed class BidResponse
{
    public string SlotId { get; init; } = "";

    /// <summary>The bidder's encoded price bucket, as its reports name it.</summary>
    public string PricePoint { get; init; } = "";

    /// <summary>The bid for one impression, in US dollars.</summary>
    public double Price { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"[BidResponse slot: {SlotId}, pricePoint: {PricePoint}, {Width}x{Height}]");
}

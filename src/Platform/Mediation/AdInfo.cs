using System.Globalization;

namespace Platform.Mediation;

/// <summary>What the mediation SDK tells about one loaded or shown ad.</summary>
public sealed class AdInfo
{
    public string AdUnitIdentifier { get; init; } = "";

    /// <summary>The ad format, for instance "INTER" or "REWARDED".</summary>
    public string AdFormat { get; init; } = "";

    public string NetworkName { get; init; } = "";
    public string NetworkPlacement { get; init; } = "";
    public string CreativeIdentifier { get; init; } = "";

    /// <summary>The revenue of the impression in US dollars.</summary>
    public double Revenue { get; init; }

    public WaterfallInfo WaterfallInfo { get; init; } = new();

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"[AdInfo adUnitIdentifier: {AdUnitIdentifier}, adFormat: {AdFormat}, networkName: {NetworkName}, networkPlacement: {NetworkPlacement}, creativeIdentifier: {CreativeIdentifier}, revenue: {Revenue}]");
}

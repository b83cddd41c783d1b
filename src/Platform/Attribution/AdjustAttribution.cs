namespace Platform.Attribution;

/// <summary>What Adjust knows about where the install came from.</summary>
public sealed record AdjustAttribution
{
    public string TrackerToken { get; init; } = "";
    public string TrackerName { get; init; } = "";
    public string Network { get; init; } = "";
    public string Campaign { get; init; } = "";
    public string Adgroup { get; init; } = "";
    public string Creative { get; init; } = "";
    public string ClickLabel { get; init; } = "";

    /// <summary>The Adjust device id the attribution belongs to.</summary>
    public string Adid { get; init; } = "";

    public string CostType { get; init; } = "";

    /// <summary>The cost of the install, absent when the network reports none.</summary>
    public double? CostAmount { get; init; }

    public string CostCurrency { get; init; } = "";
}

namespace Platform.Mediation;

/// <summary>What a rewarded advertisement grants once it has been watched to its end.</summary>
public sealed record Reward(string Label, int Amount);

namespace Platform.Review;

/// <summary>What a granted review request hands to the launch of the review dialog.</summary>
public sealed record ReviewInfo(DateTime RequestedAt);

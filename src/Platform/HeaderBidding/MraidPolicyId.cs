namespace Platform.HeaderBidding;

/// <summary>Whose rich-media (MRAID) rendering the header bidder's creatives rely on.</summary>
public enum MraidPolicyId
{
    Auto = 0,
    Custom = 1,
}

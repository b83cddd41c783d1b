namespace Platform.HeaderBidding;

/// <summary>The mediation network the header bidder bids into.</summary>
public enum BidAdNetworkId
{
    None = 0,
    Max = 1,
}

namespace Platform.HeaderBidding;

/// <summary>
/// The header-bidding SDK as the SDK layer calls it. A request answers once, on the main thread and
/// never inside the call, through its success or its failure callback; a request the SDK cannot take
/// (before <see cref="Initialize"/>, without a slot id) throws at once.
/// </summary>
public interface IHeaderBidder
{
    void Initialize(string aAppKey);

    void EnableLogging(bool aEnabled);

    /// <summary>Test mode: bids are marked as test bids.</summary>
    void EnableTesting(bool aEnabled);

    void SetAdNetwork(BidAdNetworkId aNetwork);

    void SetMraidSupportedVersions(string[] aVersions);

    void SetMraidPolicy(MraidPolicyId aPolicy);

    void RequestBanner(string aSlotId, int aWidth, int aHeight, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure);

    void RequestInterstitial(string aSlotId, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure);

    void RequestVideo(string aSlotId, int aWidth, int aHeight, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure);
}

/*
 * Forwards each header-bidding call to one shared backend, which holds all the state, such as the
 * app key and the chosen network. Initialize has to come before the first request, because the
 * local bidder throws InvalidOperationException without an app key.
 */
using Engine;

namespace Platform.HeaderBidding;

/// <summary>The header-bidding SDK as the SDK layer calls it; the local bidder unless a test installs its own.</summary>
public static class HeaderBidder
{
    private static IHeaderBidder? _backend;

    /// <summary>The implementation in force; the local bidder is made on first use.</summary>
    public static IHeaderBidder Backend
    {
        // Creation waits for the first call because the local bidder's constructor reads
        // LocalAdSettings.Current and seeds its draws from it.
        get => _backend ??= new LocalHeaderBidder();
        // A replacement starts with its own state; nothing set on the previous backend is carried
        // over.
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Dropping the backend also drops its app key, so Initialize must run again before further
    /// requests.
    /// </summary>
    [StaticReset]
    private static void ResetStatics() => _backend = null;

    public static void Initialize(string aAppKey) => Backend.Initialize(aAppKey);

    public static void EnableLogging(bool aEnabled) => Backend.EnableLogging(aEnabled);

    public static void EnableTesting(bool aEnabled) => Backend.EnableTesting(aEnabled);

    /// <summary>
    /// With None still set, the local bidder logs a warning but answers the request anyway.
    /// </summary>
    public static void SetAdNetwork(BidAdNetworkId aNetwork) => Backend.SetAdNetwork(aNetwork);

    public static void SetMraidSupportedVersions(string[] aVersions) => Backend.SetMraidSupportedVersions(aVersions);

    public static void SetMraidPolicy(MraidPolicyId aPolicy) => Backend.SetMraidPolicy(aPolicy);

    public static void RequestBanner(string aSlotId, int aWidth, int aHeight, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure) =>
        Backend.RequestBanner(aSlotId, aWidth, aHeight, aOnSuccess, aOnFailure);

    /// <summary>
    /// Takes no size, so the local bidder reports 0x0 in the response.
    /// </summary>
    public static void RequestInterstitial(string aSlotId, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure) =>
        Backend.RequestInterstitial(aSlotId, aOnSuccess, aOnFailure);

    public static void RequestVideo(string aSlotId, int aWidth, int aHeight, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure) =>
        Backend.RequestVideo(aSlotId, aWidth, aHeight, aOnSuccess, aOnFailure);
}

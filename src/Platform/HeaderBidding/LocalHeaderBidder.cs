using System.Globalization;
using Engine.Diagnostics;
using Platform.LocalAds;

namespace Platform.HeaderBidding;

/// <summary>
/// The desktop's header bidder: after the network's latency a share of requests (the settings' bid
/// rate) gets a bid between <see cref="LowestBid"/> and <see cref="HighestBid"/> dollars an impression,
/// the others "No bid". Draws come from the settings' seed, so a run with the same requests gets the
/// same bids.
/// </summary>
public sealed class LocalHeaderBidder : IHeaderBidder
{
    public const double LowestBid = 0.002;

    public const double HighestBid = 0.02;

    /// <summary>The error code of a request no bidder answered.</summary>
    public const int NoBidCode = 204;

    private readonly LocalAdSettings _settings;
    private readonly Random _random;
    private readonly RealTimeQueue _queue = new();
    private string _appKey = "";
    private bool _logging;
    private bool _testing;
    private BidAdNetworkId _network;

    public LocalHeaderBidder(LocalAdSettings? aSettings = null)
    {
        _settings = aSettings ?? LocalAdSettings.Current;
        _random = new Random(_settings.EffectiveSeed ^ 0x5A17);
    }

    /// <summary>True once initialised with an app key.</summary>
    public bool Initialized => _appKey.Length > 0;

    public void Initialize(string aAppKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(aAppKey);
        _appKey = aAppKey;
        Log.Info("Header bidding started");
    }

    public void EnableLogging(bool aEnabled) => _logging = aEnabled;

    public void EnableTesting(bool aEnabled) => _testing = aEnabled;

    public void SetAdNetwork(BidAdNetworkId aNetwork) => _network = aNetwork;

    public void SetMraidSupportedVersions(string[] aVersions)
    {
        ArgumentNullException.ThrowIfNull(aVersions);
        Trace("MRAID versions " + string.Join(", ", aVersions));
    }

    public void SetMraidPolicy(MraidPolicyId aPolicy) => Trace("MRAID policy " + aPolicy);

    public void RequestBanner(string aSlotId, int aWidth, int aHeight, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure) =>
        Request(aSlotId, aWidth, aHeight, aOnSuccess, aOnFailure);

    public void RequestInterstitial(string aSlotId, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure) =>
        Request(aSlotId, 0, 0, aOnSuccess, aOnFailure);

    public void RequestVideo(string aSlotId, int aWidth, int aHeight, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure) =>
        Request(aSlotId, aWidth, aHeight, aOnSuccess, aOnFailure);

    private void Request(string aSlotId, int aWidth, int aHeight, Action<BidResponse> aOnSuccess, Action<BidError> aOnFailure)
    {
        if (!Initialized)
        {
            throw new InvalidOperationException("Header bidding is not initialized");
        }

        ArgumentException.ThrowIfNullOrEmpty(aSlotId);
        ArgumentNullException.ThrowIfNull(aOnSuccess);
        ArgumentNullException.ThrowIfNull(aOnFailure);
        if (_network == BidAdNetworkId.None)
        {
            Log.Warning("Header bid requested before a mediation network was set; the bid goes nowhere");
        }

        var delay = LocalAdTiming.Latency(_settings, _random);
        var bids = _random.NextDouble() < _settings.BidRate;
        var price = LowestBid + (_random.NextDouble() * (HighestBid - LowestBid));
        Trace($"request {aSlotId} {aWidth}x{aHeight}");
        _queue.After(delay, () =>
        {
            if (!bids)
            {
                Trace($"no bid for {aSlotId}");
                aOnFailure(new BidError { Code = NoBidCode, Message = "No bid" });
                return;
            }

            var response = new BidResponse
            {
                SlotId = aSlotId,
                PricePoint = PricePoint(price),
                Price = price,
                Width = aWidth,
                Height = aHeight,
            };
            Trace("bid " + response);
            aOnSuccess(response);
        });
    }

    /// <summary>The price bucket of a bid, in tenths of a cent an impression ("t" marks a test bid).</summary>
    private string PricePoint(double aPrice) =>
        (_testing ? "t" : "p") + ((int)Math.Round(aPrice * 1000)).ToString(CultureInfo.InvariantCulture);

    private void Trace(string aText)
    {
        if (_logging)
        {
            Log.Info("Header bidding: " + aText);
        }
    }
}

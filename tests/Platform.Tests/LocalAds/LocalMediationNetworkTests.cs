/*
 * Drives the local ad network through its load and show calls and records the static interstitial
 * callbacks as short texts in _notices. Started gives each test a network that has finished
 * initializing; after that, answers arrive only as frames are run. Comparing the texts checks the
 * order, the network name, the revenue and the error in one go.
 */
using Engine.Hosting;
using Platform.HeaderBidding;
using Platform.LocalAds;
using Platform.Mediation;
using Xunit;

namespace Platform.Tests.LocalAds;

public class LocalMediationNetworkTests : PlatformTest
{
    private readonly List<string> _notices = [];

    public LocalMediationNetworkTests()
    {
        MaxSdkCallbacks.Interstitial.OnAdLoadedEvent += (u, i) => _notices.Add($"loaded {i.NetworkName} {i.Revenue}");
        MaxSdkCallbacks.Interstitial.OnAdLoadFailedEvent += (u, e) => _notices.Add($"failed {e.Code} {e.Message}");
    }

    private static LocalMediationNetwork Started(LocalAdSettings aSettings)
    {
        var network = new LocalMediationNetwork(aSettings);
        network.SetSdkKey("key");
        network.InitializeSdk();
        // Initialization finishes while frames run, so the loop is driven until then, with 10 as
        // the limit.
        Assert.True(HeadlessDriver.RunUntil(() => network.Initialized, 10));
        return network;
    }

    [Fact]
    public void A_load_answers_after_the_latency_and_without_fill_fails_with_no_fill()
    {
        var network = Started(new LocalAdSettings { Presentation = AdPresentationId.Screen, Latency = 2, FillRate = 0 });

        network.LoadInterstitial("unit");
        // With a latency of 2 no answer may come before 1, so 0.9 is still silent. The second step
        // brings the total to 3.1, by which time the failure must have arrived.
        Step(0.9);
        Assert.Empty(_notices); // at least half the latency
        Step(2.2);

        Assert.Equal(["failed 204 No fill"], _notices);
        Assert.False(network.IsInterstitialReady("unit"));
    }

    [Fact]
    public void The_same_seed_gives_the_same_outcomes()
    {
        List<string> Run()
        {
            // Both runs share the list, so it is emptied first and a copy is returned; otherwise
            // the comparison would set one list against itself.
            _notices.Clear();
            var network = Started(new LocalAdSettings { Presentation = AdPresentationId.Instant, FillRate = 0.5, Seed = 7 });
            for (var i = 0; i < 20; i++)
            {
                network.LoadInterstitial("unit");
                Frame();
                // A loaded ad is shown before the next round, so that the next load does not find
                // it still waiting.
                if (network.IsInterstitialReady("unit"))
                {
                    network.ShowInterstitial("unit", "p");
                    Frame();
                }
            }

            return _notices.ToList();
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Both outcomes must occur in the 20 loads, or equal runs would prove nothing about the
        // seed.
        Assert.Contains(first, n => n.StartsWith("failed", StringComparison.Ordinal));
        Assert.Contains(first, n => n.StartsWith("loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_header_bid_above_the_house_price_wins_the_impression()
    {
        var network = Started(new LocalAdSettings { Presentation = AdPresentationId.Instant, FillRate = 1 });

        // The bid has to be attached before the load that uses it. Its price of 0.05 then comes
        // back unchanged as the revenue.
        network.SetInterstitialLocalExtraParameter("unit", LocalMediationNetwork.BidResponseKey, new BidResponse { SlotId = "slot", Price = 0.05 });
        network.LoadInterstitial("unit");
        Frame();

        Assert.Equal([$"loaded {LocalMediationNetwork.BidNetwork} 0.05"], _notices);
    }
}

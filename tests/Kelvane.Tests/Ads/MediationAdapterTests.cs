/*
 * Checks how the mediation adapter retries failed loads, answers show calls and reports revenue,
 * with a scripted SDK underneath. Each test queues load outcomes or writes a configuration first,
 * then starts the SDK, steps time and reads the recorded load times, events and log. Closing an
 * advertisement is simulated by raising the SDK's hidden callback.
 */
using Engine.Hosting;
using Kelvane.Integrations.Mediation;
using Kelvane.Tests.Analytics;
using Platform.HeaderBidding;
using Platform.Mediation;
using Xunit;

namespace Kelvane.Tests.Ads;

/// <summary>The mediation adapter over a scripted mediation SDK, after a real SDK start-up.</summary>
public class MediationAdapterTests : AnalyticsTest
{
    private readonly FakeMaxSdk _max = new();

    /// <summary>
    /// The base constructor has already run, and these backends are replaced before any test starts
    /// the SDK, so the adapter talks to the fake from its first load.
    /// </summary>
    public MediationAdapterTests()
    {
        MaxSdk.Backend = _max;
        HeaderBidder.Backend = new LocalHeaderBidder(new Platform.LocalAds.LocalAdSettings { BidRate = 0 });
    }

    private void StartAdapter()
    {
        StartKelvane();
        // Waits only until both slots have requested a load; the answers may still be pending when
        // this returns.
        Assert.True(HeadlessDriver.RunUntil(() => _max.InterstitialLoads.Count > 0 && _max.RewardedLoads.Count > 0, 2), "the slots were not set up");
    }

    [Fact]
    public void Failed_loads_are_retried_after_2_4_8_s_and_a_load_resets_the_next_delay_to_2_s()
    {
        // The first four outcomes serve the initial load and its three retries; the fifth is for
        // the load that follows the close.
        foreach (var fills in new[] { false, false, false, true, false })
        {
            _max.InterstitialFills.Enqueue(fills);
        }

        StartAdapter();
        // Loads fall at about 0, 2, 6 and 14 s after the first, and the extra second leaves room
        // for the last answer.
        Step(2 + 4 + 8 + 1);
        Assert.Equal([2, 4, 8], FakeMaxSdk.Gaps(_max.InterstitialLoads));
        Assert.True(ApplovinMax.IsInterstitialReady());

        ApplovinMax.ShowInterstitial("inter_level_between", null);
        MaxSdkCallbacks.Interstitial.RaiseHidden("pindle-interstitial", FakeMaxSdk.Info("pindle-interstitial"));
        // Long enough for the fifth load to fail and its 2 s retry to go out as the sixth. Without
        // the reset that retry would wait longer and the count would stay at five.
        Step(3);

        // The close loads the next one, which fails: its retry comes 2 s later again.
        Assert.Equal(6, _max.InterstitialLoads.Count);
        Assert.Equal(2, FakeMaxSdk.Gaps(_max.InterstitialLoads)[^1]);
    }

    [Fact]
    public void Ten_failures_in_a_row_wait_2_4_8_16_32_then_64_s_each()
    {
        StartAdapter();

        // The five growing delays add up to 62 s and five capped ones to 320 s, so 383 s covers
        // all ten gaps. No outcomes are queued, so every load fails.
        Step(2 + 4 + 8 + 16 + 32 + (5 * 64) + 1);

        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64, 64, 64], FakeMaxSdk.Gaps(_max.RewardedLoads).Take(10));
    }

    [Fact]
    public void Switched_off_slots_load_nothing_track_no_request_and_answer_as_documented()
    {
        WriteCache("""{ "game_config": { "adConfig": { "adSlots": { "interEnabled": false, "rewardEnabled": false } } } }""");
        // The plain start-up is used because StartAdapter would wait for loads that switched-off
        // slots never make.
        StartKelvane();
        Step(1);
        Firebase.Events.Clear();
        var answers = new List<string>();

        ApplovinMax.ShowInterstitial("inter_level_between", () => answers.Add("dismissed"));
        ApplovinMax.ShowRewardedAd("reward_ingame_hint_level", aPaid => answers.Add("rewarded " + aPaid));

        // The two calls differ: a disabled rewarded slot answers false at once, while a disabled
        // interstitial slot does not invoke its dismiss callback.
        Assert.Equal(["rewarded False"], answers);
        Assert.Empty(_max.InterstitialLoads);
        Assert.Empty(_max.RewardedLoads);
        Assert.DoesNotContain(Firebase.Names, n => n.StartsWith("ad_", StringComparison.Ordinal));
        Assert.Equal((1, 1), (CountLogged("AD Interstitial slot disabled"), CountLogged("AD Rewarded slot disabled")));
    }

    [Fact]
    public void A_revenue_of_zero_is_logged_as_illegal_and_not_reported()
    {
        StartAdapter();
        Firebase.Events.Clear();

        MaxSdkCallbacks.Banner.RaiseRevenuePaid("pindle-banner", FakeMaxSdk.Info("pindle-banner", 0.0));
        MaxSdkCallbacks.Banner.RaiseRevenuePaid("pindle-banner", FakeMaxSdk.Info("pindle-banner", 0.02));

        Assert.Equal(1, CountLogged("Illegal revenue [0]"));
        // One pair of events for two payments: it comes from the 0.02 payment, as the zero one is
        // only logged.
        Assert.Equal(["ad_revenue", "ad_impression"], Firebase.Names);
    }

    [Fact]
    public void A_shown_interstitial_reports_request_start_and_close_and_nothing_loaded_is_a_no_fill_answered_at_once()
    {
        _max.InterstitialFills.Enqueue(true);
        StartAdapter();
        // The queued fill is delivered at a frame start, so one frame must pass before the
        // interstitial is ready.
        Frame();
        Firebase.Events.Clear();
        var dismissed = 0;

        ApplovinMax.ShowInterstitial("inter_level_between", () => dismissed++);
        Assert.Equal(0, dismissed);
        MaxSdkCallbacks.Interstitial.RaiseHidden("pindle-interstitial", FakeMaxSdk.Info("pindle-interstitial"));
        Assert.Equal(1, dismissed);
        // The first show cleared the fake's ready flag and no frame has run since, so nothing is
        // loaded and the callback comes within the call.
        ApplovinMax.ShowInterstitial("inter_level_fail", () => dismissed++);

        Assert.Equal(2, dismissed);
        Assert.Equal(["ad_request", "ad_start", "ad_complete", "ad_request", "ad_nofill"], Firebase.Names);
    }
}

using Kelvane.Integrations.Config;
using Kelvane.Services.Ads;
using Xunit;

namespace Kelvane.Tests.Ads;

/// <summary>Interstitial pacing on a test clock, with the configuration's defaults (30 s after start, 35 s after an interstitial, 45 s after a paid-out rewarded ad).</summary>
public class PacingTests
{
    private readonly FakeMediation _mediation = new();
    private readonly AdConfig _config = new();
    private double _now;

    private ApplovinMaxAdsService NewService() => new(false, true, _mediation, () => _now, () => _config);

    /// <param name="aInterstitialClosedAt">When an interstitial was closed, or a negative value for none.</param>
    /// <param name="aRewardedClosedAt">When a rewarded advertisement was closed, or a negative value for none.</param>
    [Theory]
    [InlineData(-1, -1, false, 29.9, false)] // too soon after the start
    [InlineData(-1, -1, false, 44.9, false)] // past 30 s, but the rewarded interval also counts from the start
    [InlineData(-1, -1, false, 45.0, true)]
    [InlineData(100, -1, false, 134.9, false)] // 35 s after an interstitial closed
    [InlineData(100, -1, false, 135.0, true)]
    [InlineData(-1, 100, true, 144.9, false)]
    [InlineData(-1, 100, true, 145.0, true)]
    [InlineData(-1, 100, false, 100.5, true)] // a rewarded ad that did not pay out blocks nothing
    public void Pacing_decides_whether_a_loaded_interstitial_may_show(double aInterstitialClosedAt, double aRewardedClosedAt, bool aRewardPaid, double aNow, bool aAllowed)
    {
        var ads = NewService();
        if (aInterstitialClosedAt >= 0)
        {
            _now = aInterstitialClosedAt;
            ads.ShowInterstitialForced("inter_level_between");
            _mediation.CloseInterstitial();
        }

        if (aRewardedClosedAt >= 0 || aRewardPaid)
        {
            _now = Math.Max(aInterstitialClosedAt, aRewardedClosedAt);
            ads.ShowRewardedAd("reward_ingame_hint_level", _ => { });
            _mediation.CloseRewarded(aRewardPaid);
        }

        _mediation.InterstitialLoaded = true;
        _now = aNow;
        Assert.Equal(aAllowed, ads.IsInterstitialReadyForShow());

        var answers = new List<bool>();
        _mediation.Shown.Clear();
        ads.ShowInterstitial("inter_level_between", answers.Add);
        Assert.Equal(aAllowed ? ["inter_level_between"] : [], _mediation.Shown);
        Assert.Equal(aAllowed ? [] : [false], answers);
    }

    [Fact]
    public void Nothing_loaded_is_never_ready_for_show()
    {
        var ads = NewService();
        _now = 1000;

        Assert.False(ads.IsInterstitialReadyForShow());
        Assert.False(ads.IsInterstitialReady());
    }

    [Fact]
    public void A_forced_interstitial_bypasses_pacing_and_a_no_fill_answers_true_at_once_and_starts_the_interval()
    {
        var ads = NewService();
        var answers = new List<bool>();
        _mediation.InterstitialLoaded = true;
        _now = 1;
        ads.ShowInterstitialForced("inter_level_fail", answers.Add);
        Assert.Equal(["inter_level_fail"], _mediation.Shown);
        _mediation.CloseInterstitial();
        Assert.Equal([true], answers);

        // Only the interval after an interstitial counts from here on.
        (_config.skipAfterAppStart, _config.skipAfterAnyRewarded) = (0, 0);
        _mediation.InterstitialLoaded = false;
        _now = 100;
        ads.ShowInterstitialForced("inter_level_fail", answers.Add);
        Assert.Equal([true, true], answers);
        _mediation.InterstitialLoaded = true;
        _now = 134.9;
        Assert.False(ads.IsInterstitialReadyForShow());
        _now = 135;
        Assert.True(ads.IsInterstitialReadyForShow());
    }

    [Fact]
    public void The_configuration_in_force_is_read_at_every_test()
    {
        var ads = NewService();
        _mediation.InterstitialLoaded = true;
        _now = 20;
        Assert.False(ads.IsInterstitialReadyForShow());

        (_config.skipAfterAppStart, _config.skipAfterAnyInterstitial, _config.skipAfterAnyRewarded) = (10, 10, 10);

        Assert.True(ads.IsInterstitialReadyForShow());
    }
}

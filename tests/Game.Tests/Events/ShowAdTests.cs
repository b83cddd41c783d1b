/*
 * Checks what a request for a rewarded advertisement reports to analytics and what it answers its
 * caller. After a real start-up the constructor replaces the analytics backend with Recorder, and
 * tests that need an advertisement put a RewardedReady into AdWrapper.AdsOverride. Recorder and
 * the callbacks append to the same list, so it also holds the order of report and answer. Requests
 * go through AdWrapper.RequestReward, or through ChestAds.Show, which answers without the report.
 */
using Game.GameMeta.HatChest;
using Game.Scripts.Ad;
using Game.Scripts.Models;
using Game.Tests.Boot;
using Kelvane.Services.Ads;
using Platform.Firebase;
using Platform.LocalAds;
using Xunit;

namespace Game.Tests.Events;

/// <summary>The game's own advertisement event, after a real start-up: its handler is registered and the SDK is up.</summary>
public class ShowAdTests : BootTest
{
    private readonly List<string> _happened = new();

    public ShowAdTests()
    {
        // The SDK's own ad network finds nothing; tests that need an advertisement bring their own service.
        LocalAdSettings.Current = new LocalAdSettings { FillRate = 0 };
        UseLevels();
        StartGame();
        // Set after the start, yet start-up events still held back can reach it later, so the
        // tests skip, filter or clear them.
        FirebaseAnalytics.Backend = new Recorder(_happened);
    }

    [Fact]
    public void A_paid_out_reward_at_the_hint_button_on_level_7_tracks_show_ad_and_then_calls_back_true()
    {
        var save = SaveBoxLoader.Load();
        // The saved index counts from 0, so 6 is reported as level_num=7.
        save.displayLevelIndex = 6;
        SaveBoxLoader.Write(save);
        AdWrapper.AdsOverride = new RewardedReady(aPays: true);

        AdWrapper.RequestReward(RewardPlace.IngameHintLevel, aPaid => _happened.Add("callback " + aPaid));

        // The start-up's own events, held back until now, go first.
        var happened = _happened.SkipWhile(h => h.StartsWith("first_game_start ", StringComparison.Ordinal) || h.StartsWith("game_start ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, happened.Count);
        // The text is compared at its start and its end, because the test does not fix the version
        // value in between.
        Assert.StartsWith("show_ad initial_config_version=", happened[0], StringComparison.Ordinal);
        Assert.EndsWith(" ad_type=Reward place=IngameHintLevel level_num=7", happened[0], StringComparison.Ordinal);
        Assert.Equal("callback True", happened[1]);
    }

    /// <summary>
    /// First an advertisement that would pay but is not loaded, then one that is shown but does not
    /// pay.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_reward_not_paid_out_or_not_loaded_calls_back_false_and_tracks_nothing(bool aReady, bool aPays)
    {
        AdWrapper.AdsOverride = new RewardedReady(aPays) { Ready = aReady };

        AdWrapper.RequestReward(RewardPlace.IngameSkipLevel, aPaid => _happened.Add("callback " + aPaid));

        Assert.Equal(["callback False"], _happened.Where(h => h.StartsWith("callback", StringComparison.Ordinal) || h.StartsWith("show_ad", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_nothing_loaded_a_rewarded_request_answers_false_at_once_and_tracks_nothing()
    {
        // Gives the start-up's events time to come out before the list is cleared, so the exact
        // comparison below sees the request alone.
        Step(1);
        _happened.Clear();

        AdWrapper.RequestReward(RewardPlace.IngameHintLevel, aPaid => _happened.Add("callback " + aPaid));

        // No step runs after the request, so the answer has to come within the call itself.
        Assert.Equal(["callback False"], _happened);
    }

    [Theory]
    [InlineData(RewardPlace.ChestPopupOpenChest)]
    [InlineData(RewardPlace.ChestPopupGet3Keys)]
    [InlineData(RewardPlace.GetHatPopup)]
    public void The_chest_and_hat_popups_pay_out_without_the_show_ad_report(RewardPlace aPlace)
    {
        AdWrapper.AdsOverride = new RewardedReady(aPays: true);

        ChestAds.Show(aPlace, aPaid => _happened.Add("callback " + aPaid));

        // The reward is paid, so a missing show_ad comes from the way these popups ask and not
        // from a failed advertisement.
        Assert.Equal(["callback True"], _happened.Where(h => h.StartsWith("callback", StringComparison.Ordinal) || h.StartsWith("show_ad", StringComparison.Ordinal)));
    }

    /// <summary>Records every event but Remote Config's report, which comes from a worker thread at no fixed moment.</summary>
    private sealed class Recorder(List<string> aHappened) : IFirebaseAnalytics
    {
        public void LogEvent(string aName, FirebaseParameter[] aParameters)
        {
            // An entry arriving at a random moment would upset the exact counts, and a List is not
            // built for writes from two threads.
            if (aName != "frbs_init")
            {
                // Gives the name, a blank and the name=value pairs. The blank stays even without
                // parameters, which is why the prefixes in the tests can end with one.
                aHappened.Add(aName + " " + string.Join(" ", aParameters.Select(p => p.Name + "=" + p.Value)));
            }
        }
    }

    /// <summary>
    /// Answers within the call, so the tests need no simulated time. Interstitials are never ready
    /// and report false.
    /// </summary>
    private sealed class RewardedReady(bool aPays) : IAdsService
    {
        public bool Ready { get; init; } = true;

        public void SetUserConsentGranted(bool value)
        {
        }

        public void ShowBanner()
        {
        }

        public void HideBanner()
        {
        }

        public void ShowInterstitial(string interstitialId, Action<bool>? callback = null) => callback?.Invoke(false);

        public bool IsInterstitialReady() => false;

        public bool IsInterstitialReadyForShow() => false;

        public void ShowInterstitialForced(string interstitialId, Action<bool>? callback = null) => callback?.Invoke(false);

        /// <summary>
        /// Pays without looking at Ready. A false answer for an advertisement that is not loaded
        /// therefore shows that the caller asked IsRewardedAdReady first.
        /// </summary>
        public void ShowRewardedAd(string rewardedAdId, Action<bool> callback) => callback(aPays);

        public bool IsRewardedAdReady() => Ready;
    }
}

/*
 * Checks the placement name tables and AdWrapper's hide switches without a real ad SDK. The tables
 * are called directly, while the wrapper tests put a fake service in the static
 * AdWrapper.AdsOverride before they add the component. What the fake has counted or collected then
 * tells a request that was held back from one that was made.
 */
using Game.Scripts.Ad;
using Game.Tests.Shop;
using Kelvane.Services.Ads;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Ads;

public class AdWrapperTests : EngineTest
{
    /// <summary>
    /// The cast values -1 and 5 must give an empty string instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(InterPlace.LevelBetween, "inter_level_between")]
    [InlineData(InterPlace.ChallengeLevelRestart, "inter_challenge_level_restart")]
    [InlineData((InterPlace)(-1), "")]
    [InlineData((InterPlace)5, "")]
    public void Interstitial_placements_have_their_names_and_other_values_none(InterPlace aPlace, string aName) =>
        Assert.Equal(aName, InterPlaceTo.String(aPlace));

    /// <summary>
    /// The names can't be derived from the enum members by one rule: HeartBar gains "_button" and
    /// HintPackButton keeps a capital P. Each string has to match exactly.
    /// </summary>
    [Theory]
    [InlineData(RewardPlace.LobbyReroll, "reward_lobby_reroll")]
    [InlineData(RewardPlace.HintPackButton, "reward_hintPack_button")]
    [InlineData(RewardPlace.HeartBar, "reward_heart_bar_button")]
    [InlineData(RewardPlace.ChestPopupOpenChest, "reward_chest_popup_open_chest")]
    [InlineData((RewardPlace)(-1), "")]
    [InlineData((RewardPlace)17, "")]
    public void Rewarded_placements_have_their_names_and_other_values_none(RewardPlace aPlace, string aName) =>
        Assert.Equal(aName, RewardPlaceTo.String(aPlace));

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void Showing_a_level_shows_the_banner_zone_and_asks_for_the_banner_unless_the_banner_is_hidden(bool aHideBanner, bool aZoneShown, int aRequests)
    {
        var ads = new BannerAds();
        AdWrapper.AdsOverride = ads;
        var wrapper = Make("AdWrapper").AddComponent<AdWrapper>();
        wrapper.IsHideBanner = aHideBanner;
        wrapper.BannerZone = Make("BannerZone");
        // The zone starts in the opposite state to the expected one, so the assertion passes only
        // if the wrapper switched it. It also stays on after HideBanner, which reaches the service
        // but leaves the zone shown.
        wrapper.BannerZone.SetActive(!aZoneShown);

        wrapper.ShowBanner();
        wrapper.HideBanner();

        Assert.Equal(aZoneShown, wrapper.BannerZone.ActiveSelf);
        Assert.Equal((aRequests, aRequests), (ads.Shown, ads.Hidden));
    }

    [Fact]
    public void Interstitials_switched_off_are_never_asked_for_and_the_one_shot_callback_hears_false()
    {
        var ads = new PayingAds(true);
        AdWrapper.AdsOverride = ads;
        var wrapper = Make("AdWrapper").AddComponent<AdWrapper>();
        wrapper.IsHideInterstitial = true;
        var answers = new List<bool>();

        // The callback serves one request only: it hears false from the first call, and the second
        // call adds no further answer.
        wrapper.OnInterstitialOver(answers.Add).ShowInterstitial(InterPlace.LevelBetween);
        wrapper.ShowInterstitial(InterPlace.LevelFail);

        Assert.Equal([false], answers);
        Assert.Empty(ads.Interstitials);
    }

    /// <summary>
    /// Counts banner calls only. Ad requests answer false at once and nothing is ever ready.
    /// </summary>
    private sealed class BannerAds : IAdsService
    {
        public int Shown { get; private set; }

        public int Hidden { get; private set; }

        public void SetUserConsentGranted(bool value)
        {
        }

        public void ShowBanner() => Shown++;

        public void HideBanner() => Hidden++;

        public void ShowInterstitial(string interstitialId, Action<bool>? callback = null) => callback?.Invoke(false);

        public bool IsInterstitialReady() => false;

        public bool IsInterstitialReadyForShow() => false;

        public void ShowInterstitialForced(string interstitialId, Action<bool>? callback = null) => callback?.Invoke(false);

        public void ShowRewardedAd(string rewardedAdId, Action<bool> callback) => callback(false);

        public bool IsRewardedAdReady() => false;
    }
}

using Kelvane.Services.Ads;
using Xunit;

namespace Kelvane.Tests.Facade;

public class StubAdsServiceTests
{
    [Fact]
    public void The_stub_is_never_ready_and_answers_every_callback_with_false_at_once()
    {
        var ads = new StubAdsService();
        var answers = new List<string>();

        ads.ShowInterstitial("inter_level_between", r => answers.Add("inter " + r));
        ads.ShowInterstitial("inter_level_between");
        ads.ShowInterstitialForced("inter_level_fail", r => answers.Add("forced " + r));
        ads.ShowInterstitialForced("inter_level_fail");
        ads.ShowRewardedAd("reward_hint", r => answers.Add("reward " + r));

        Assert.Equal(["inter False", "forced False", "reward False"], answers);
        Assert.False(ads.IsInterstitialReady() || ads.IsInterstitialReadyForShow() || ads.IsRewardedAdReady());
    }

    [Fact]
    public void The_stub_remembers_the_banner_request()
    {
        var ads = new StubAdsService();
        ads.ShowBanner();
        Assert.True(ads.BannerShown);
        ads.HideBanner();
        Assert.False(ads.BannerShown);
    }
}

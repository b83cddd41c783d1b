/*
 * Plays the local network's full-screen advertisements through the public ads service and checks
 * when closing is allowed, what the caller is told and which analytics events follow. The
 * constructor starts the SDK and waits until both kinds are loaded; each test then shows one,
 * finds its screen object, advances time and presses its buttons.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Kelvane.Tests.Analytics;
using Platform.LocalAds;
using Xunit;

namespace Kelvane.Tests.Ads;

/// <summary>
/// The local ad network's house advertisements on the screen, through the SDK's ads service: a
/// rewarded video of 15 s, an interstitial that can be closed after 5 s.
/// </summary>
public class HouseAdTests : AnalyticsTest
{
    public HouseAdTests()
    {
        // The settings must be in place before the start-up, as loading begins there. A fill rate
        // of 1 lets both slots fill within the 10 s allowed below.
        LocalAdSettings.Current = new LocalAdSettings
        {
            Presentation = AdPresentationId.Screen,
            Latency = 0.5,
            FillRate = 1,
            BidRate = 0,
            RewardedLength = 15,
            InterstitialCloseAfter = 5,
            Seed = 3,
        };
        StartKelvane();
        Assert.True(HeadlessDriver.RunUntil(() => Kelvane.Ads.IsRewardedAdReady() && Kelvane.Ads.IsInterstitialReady(), 10), "nothing loaded");
        // Start-up and loading events are dropped so the tests count only what their own show
        // causes.
        Firebase.Events.Clear();
    }

    private static HouseAdScreen OnScreen()
    {
        // The screen is looked up only after a frame has passed since the show call.
        Frame();
        return Assert.IsType<HouseAdScreen>(GameObject.Find(HouseAdScreen.ObjectName)?.GetComponent<HouseAdScreen>());
    }

    private static void Click(HouseAdScreen aScreen, string aPath) =>
        aScreen.Transform.Find(aPath)!.GameObject.GetComponent<Button>()!.Click();

    private int Count(string aEvent) => Firebase.Names.Count(n => n == aEvent);

    [Theory]
    [InlineData(14.0, false)]
    [InlineData(15.1, true)]
    public void A_rewarded_video_pays_once_when_watched_to_its_end_and_nothing_when_closed_before(double aWatched, bool aPaid)
    {
        var answers = new List<bool>();
        Kelvane.Ads.ShowRewardedAd("reward_ingame_hint_level", answers.Add);
        var screen = OnScreen();

        Step(aWatched);
        Click(screen, "Top/Close");
        if (!aPaid)
        {
            Assert.True(screen.Confirming, "closing early asks first");
            // Without the pause, 14 s plus these 5 s would pass the 15 s mark and earn the reward.
            Step(5);
            Assert.False(screen.RewardEarned, "the video waits while the question is up");
            Click(screen, "Confirm/Panel/Close");
        }

        Frame();
        Assert.Null(GameObject.Find(HouseAdScreen.ObjectName));
        Assert.Equal([aPaid], answers);
        // Completion and revenue are reported once whether or not the video was watched to its
        // end; only the reward event depends on it.
        Assert.Equal((aPaid ? 1 : 0, 1, 1), (Count("ad_reward_received"), Count("ad_complete"), Count("ad_revenue")));
    }

    [Fact]
    public void Resuming_after_the_question_goes_on_to_the_reward()
    {
        var answers = new List<bool>();
        Kelvane.Ads.ShowRewardedAd("reward_ingame_hint_level", answers.Add);
        var screen = OnScreen();
        Step(3);
        Click(screen, "Top/Close");
        Click(screen, "Confirm/Panel/Resume");

        // 3 s before the question and 12.1 s after it make 15.1 s, so watched time is kept across
        // the pause and the next close needs no confirmation.
        Step(12.1);
        Click(screen, "Top/Close");
        Frame();

        Assert.Equal([true], answers);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_5_s()
    {
        var answers = new List<bool>();
        Kelvane.Ads.ShowInterstitialForced("inter_level_between", answers.Add);
        var screen = OnScreen();

        Step(4.9);
        Assert.False(screen.Closable);
        // Calls the handler directly, so the test covers the screen's own refusal to close at 4.9
        // s. The empty answer list shows that the caller was not told anything.
        screen.OnCloseButton();
        Frame();
        Assert.Empty(answers);

        Step(0.2);
        Assert.True(screen.Closable);
        Click(screen, "Top/Close");
        Frame();
        Assert.Equal([true], answers);
        // Load reports are filtered out because they belong to loading, not to this show; the rest
        // must come in exactly this order.
        Assert.Equal(["ad_request", "ad_start", "ad_revenue", "ad_impression", "ad_complete"], Firebase.Names.Where(n => n != "ad_load_ok").ToList());
    }
}

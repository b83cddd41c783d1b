/*
 * Plays the real first scene headless and checks when advertisements appear and what follows from
 * them. AdLoopTest fixes the local ad network's settings and offers helpers to find, click and
 * log-check an ad. The two derived classes choose a level fixture and extra configuration, build
 * the scene, wait for start-up and then play up to the ad. Each outcome is checked on the screen
 * and in the event log.
 */
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Game.Tests.Loop;
using Platform.LocalAds;
using Xunit;

namespace Game.Tests.Ads;

/// <summary>
/// Advertising in the real first scene, headless, with the local ad network drawing its house
/// advertisements as in the window: a hint paid for by a rewarded video of 15 s, and the win screen's
/// interstitial.
/// </summary>
public abstract class AdLoopTest : FirstSceneLoopTest
{
    /// <summary>
    /// Runs after the base constructor and before a test builds the scene, so the ads load with
    /// these values. The rewarded test's watching times are measured against RewardedLength, 15.
    /// </summary>
    protected AdLoopTest(string aFixture, (string, string) aLevelNames, string aExtraConfig)
        : base(aFixture, aLevelNames, aExtraConfig) =>
        LocalAdSettings.Current = new LocalAdSettings
        {
            Presentation = AdPresentationId.Screen,
            Latency = 0.5,
            FillRate = 1,
            RewardedLength = 15,
            InterstitialCloseAfter = 5,
            Seed = 3,
        };

    /// <summary>
    /// Searched anew on each read; null means that no ad is showing.
    /// </summary>
    protected static HouseAdScreen? OnScreen => GameObject.Find(HouseAdScreen.ObjectName)?.GetComponent<HouseAdScreen>();

    /// <summary>
    /// Calls the button directly, without pointer routing. The path is relative to the ad, and a
    /// wrong one throws.
    /// </summary>
    protected static void Click(HouseAdScreen aScreen, string aPath) =>
        aScreen.Transform.Find(aPath)!.GameObject.GetComponent<Button>()!.Click();

    protected static void Tap(Component aWidget) => TapScreen(aWidget.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>
    /// The log holds one JSON object a line. The raw lines are returned so that callers can search
    /// their text.
    /// </summary>
    protected List<string> FirebaseLines(string aEvent) =>
        File.ReadAllLines(Path.Combine(DataDir, "firebase.jsonl"))
            .Where(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString() == aEvent)
            .ToList();
}

public sealed class RewardedHintLoopTests()
    : AdLoopTest(Path.Combine("Hints", "Levels", "HintsTutorial.json"), ("Tutorial_A", "Tutorial_B"), "\"DefaultHintCount\": 0")
{
    /// <summary>
    /// 15.1 is just past the video's length of 15 and earns the hint; 10 stops short and does not.
    /// </summary>
    [Theory]
    [InlineData(15.1, true)]
    [InlineData(10, false)]
    public void Without_free_hints_the_hint_plays_after_a_rewarded_video_watched_to_its_end(double aWatched, bool aHintPlays)
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active && Hud.HintSystem!.IsButtonHintActive(), 20), "the hint button was not offered");
        Assert.Equal(HintSystem.ButtonMode.Ad, Hud.HintSystem!.CurButtonMode);
        var tutorial = GameObject.FindObjectsOfType<TutorialController>()[0];
        Assert.False(tutorial.Showing);

        Tap(Hud.HintSystem.SwitchButtonHint!);
        Frame();
        var ad = Assert.IsType<HouseAdScreen>(OnScreen);
        Assert.True(ad.Rewarded);
        Step(aWatched);
        Click(ad, "Top/Close");
        // Closing may first ask for confirmation; the ad then goes away only after this second
        // click.
        if (ad.Confirming)
        {
            Click(ad, "Confirm/Panel/Close");
        }

        Step(0.5);
        Assert.Null(OnScreen);
        Assert.Equal(aHintPlays, tutorial.Showing);
        var showAd = FirebaseLines("show_ad");
        // The event is expected only for a video watched to its end, so an early close leaves no
        // entry.
        Assert.Equal(aHintPlays ? 1 : 0, showAd.Count);
        if (aHintPlays)
        {
            Assert.Contains("\"place\":\"IngameHintLevel\"", showAd[0], StringComparison.Ordinal);
        }
        else
        {
            Assert.True(HeadlessDriver.RunUntil(() => Hud.HintSystem.Active, 2), "the hint button did not come back");
        }
    }
}

public sealed class WinInterstitialLoopTests()
    : AdLoopTest(Path.Combine("Pindle", "Levels", "PindleShelter.json"), ("Shelter_A", "Shelter_B"), "\"RateLevelNumber\": 0")
{
    /// <summary>
    /// World objects of the fixture level, tapped in this order to win it.
    /// </summary>
    private static readonly string[] _solution = ["Ball", "CrateLeft", "CrateRight", "Roof"];

    private static DebriefingController Win => UIManager.Get<DebriefingController>()!;

    [Theory]
    [InlineData(0, true)]
    [InlineData(600, false)]
    public void A_won_level_asks_for_an_interstitial_which_shows_when_pacing_allows(int aSkipAfterAppStart, bool aShown)
    {
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete && Hud.Active && Kelvane.Kelvane.Ads.IsInterstitialReady(), 20), "level 2 did not start with an interstitial loaded");
        // Set once start-up is complete. The two other pauses are zeroed below, so the time since
        // app start alone decides whether the ad is held back.
        Kelvane.Kelvane.Data.AdConfig.skipAfterAppStart = aSkipAfterAppStart;
        (Kelvane.Kelvane.Data.AdConfig.skipAfterAnyInterstitial, Kelvane.Kelvane.Data.AdConfig.skipAfterAnyRewarded) = (0, 0);
        Step(0.5);
        foreach (var name in _solution)
        {
            // The position is read just before the tap, because earlier taps may have set objects
            // moving.
            TapWorld(GameObject.Find(name)!.Transform.Position);
            Step(0.6);
        }

        Assert.True(HeadlessDriver.RunUntil(() => Win.Active, 40), "level 2 was not won");
        Step(0.5);

        // The pattern is false both for no ad and for a rewarded one.
        Assert.Equal(aShown, OnScreen is { Rewarded: false });
        Assert.Equal(aShown ? 1 : 0, FirebaseLines("ad_start").Count(l => l.Contains("inter_level_between", StringComparison.Ordinal)));
    }
}

/*
 * Drives the rating popup with taps and stepped time, and checks the number it passes to its
 * OnOver callback. Two tests show the popup directly and collect the reports in a list: the rate
 * button reports the chosen star count, the later button zero. The theory reaches the popup by
 * winning the configured level instead, then looks for the review request in the log.
 */
using Engine;
using Engine.Diagnostics;
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.UI;

public sealed class RateUsTests : LevelMenuFixture
{
    private static RateUsPopupController RateUs => UIManager.Get<RateUsPopupController>()!;

    /// <summary>
    /// Star numbers start at 1 and the collection at 0, so StarButton(2) taps Stars[1].
    /// </summary>
    private static GameObject StarButton(int aNumber) => RateUs.RateUsStars!.Stars[aNumber - 1].GameObject;

    [Fact]
    public void Rate_without_a_star_pulses_the_caption_a_star_stops_it_and_rate_reports_the_count()
    {
        var reported = new List<int>();
        RateUs.OnOver(reported.Add).Show();
        Assert.Equal(0f, Time.TimeScale);

        Tap(RateUs.RateButton!);
        Assert.True(RateUs.Flashing);
        Assert.Empty(reported);
        Step(0.5);
        Assert.True(RateUs.TextRateUs!.Transform.LocalScale.X > 1.02f, "the caption grows while it pulses");

        Tap(StarButton(2));
        Assert.False(RateUs.Flashing);
        Assert.Equal([true, true, false, false, false], RateUs.RateUsStars!.Stars.Select(s => s.IsOpen));

        Tap(RateUs.RateButton!);
        Assert.Equal([2], reported);
    }

    [Fact]
    public void Later_shows_two_seconds_after_the_popup_and_reports_zero()
    {
        var reported = new List<int>();
        RateUs.OnOver(reported.Add).Show();

        // 1.9 s is just short of the two-second wait and the next step ends at 2.1 s, which
        // brackets the moment the button appears.
        Step(1.9);
        Assert.False(RateUs.LaterButton!.ActiveSelf);
        Step(0.2);
        Assert.True(RateUs.LaterButton.ActiveSelf);

        Tap(RateUs.LaterButton);
        Assert.Equal([0], reported);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(3, false)]
    public void Winning_the_configured_level_asks_for_a_rating_and_above_three_stars_for_the_store_review(int aStars, bool aReview)
    {
        var lines = new List<string>();
        Log.MessageLogged += (_, aMessage, _) => lines.Add(aMessage);
        Config.RateLevelNumber = 2;
        // The saved index is zero-based: index 1 is level 2, which matches RateLevelNumber.
        Save(s => s.displayLevelIndex = 1);
        Win.Show();
        Step(DebriefingController.NextStepDelaySeconds + 0.05);
        Assert.True(RateUs.Active);

        Tap(StarButton(aStars));
        Tap(RateUs.RateButton!);

        Assert.False(RateUs.Active);
        Assert.True(Win.ButtonContinue!.ActiveInHierarchy);
        Assert.Equal(aReview, lines.Any(l => l.Contains("ShowRateUs starsCount = " + aStars, StringComparison.Ordinal)));
    }
}

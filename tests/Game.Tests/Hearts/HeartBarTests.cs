/*
 * Checks how the heart bar turns the saved heart count and refill date into hearts that are shown,
 * saved and counted down. One heart comes in per period of 600 s, up to a cap of 5. Saved has to
 * run before Bar.Show, because showing reads the record, credits the hearts and starts the
 * countdown. After that, time passes either by moving the clock with Clock.Advance or by running
 * frames with HeadlessDriver.Run.
 */
using Engine.Hosting;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Xunit;

namespace Game.Tests.Hearts;

public sealed class HeartBarTests : HeartClockFixture
{
    /// <summary>
    /// 1300 s are two whole periods and 100 s, so 1 heart becomes 3 and 600 - 100 = 500 s remain. A
    /// date ahead of the clock counts as no time passed: the wait is 600 s, not 4200.
    /// </summary>
    [Theory]
    [InlineData(4, 250, 0, 4, 350f)] // one short, 250 s in: the heart comes in 05:50
    [InlineData(1, 1300, 0, 3, 500f)] // two periods passed: 2 credited, 500 s to the third
    [InlineData(3, 1500, 0, 5, 0f)] // closed for 25 min with 3 hearts: full
    [InlineData(2, 600, 0, 3, 600f)] // exactly a period in: one heart, the next a whole period away
    [InlineData(2, 599, 0, 2, 1f)] // a second before that: none yet
    [InlineData(3, -3600, 0, 3, 600f)] // a saved date an hour ahead (the clock set back): nothing credited, no free heart
    public void A_shown_bar_credits_the_hearts_the_refill_brought_and_counts_down_to_the_next(int aHearts, double aSecondsAgo, int aPull, int aShown, float aLeft)
    {
        Saved(aHearts, aSecondsAgo, aPull);

        Bar.Show();

        Assert.Equal(aShown, Bar.HeartCount);
        Assert.Equal(aShown, SaveBoxLoader.Load().hearts);
        Assert.Equal(aShown < 5, Bar.TextTimer!.GameObject.ActiveSelf);
        Assert.Equal(aShown < 5, Bar.ButtonAddHeart!.ActiveSelf);
        Assert.Equal(aShown >= 5, Bar.TextMAX!.GameObject.ActiveSelf);
        // A full bar has no countdown, so aLeft is not used for the case that ends at 5.
        if (aShown < 5)
        {
            Assert.Equal(aLeft, SecondsLeft, 0.01f);
        }
    }

    /// <summary>
    /// Covers missing text, text that is no date, and a date in the right form with impossible
    /// numbers; the player gets full hearts in each case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date at all")]
    [InlineData("99/99/9999 99:99:99")]
    public void An_unreadable_refill_date_refills_the_hearts(string aDate)
    {
        Saved(1, aDate);

        Bar.Show();

        Assert.Equal(5, Bar.HeartCount);
        Assert.True(Bar.TextMAX!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_start_count_above_the_cap_drops_to_the_cap()
    {
        // The earliest possible date makes the number of passed periods huge, and the count must
        // still end at 5.
        Saved(6, HeartClock.Format(DateTime.MinValue));

        Bar.Show();

        Assert.Equal((5, 5), (Bar.HeartCount, SaveBoxLoader.Load().hearts));
        Assert.True(Bar.TextMAX!.GameObject.ActiveSelf);
        Assert.False(Bar.ButtonAddHeart!.ActiveSelf);
    }

    [Fact]
    public void Showing_again_later_credits_nothing_more_within_the_period()
    {
        Saved(1, 1300);
        Bar.Show();
        // heartsPull remembers how many periods since the saved date are already credited. At 1310
        // s there are still two, so nothing is added; without it the second Show would bring the
        // bar to 5. The wait is 600 - 110 = 490 s.
        Assert.Equal(2, SaveBoxLoader.Load().heartsPull);

        Clock.Advance(10);
        Bar.Show();

        Assert.Equal(3, Bar.HeartCount);
        Assert.Equal(490f, SecondsLeft, 0.01f);
    }

    [Fact]
    public void The_heart_comes_a_frame_after_the_countdown_ends()
    {
        Saved(4, 590);
        Bar.Show();
        Assert.Equal(10f, SecondsLeft, 0.01f);

        HeadlessDriver.Run(9.9);
        Assert.Equal(4, Bar.HeartCount);
        // With 0.1 s left the text already reads zero, because fractions are cut off, but the
        // heart is not there yet.
        Assert.Equal("00:00", Bar.TextTimer!.Value);

        HeadlessDriver.Run(0.2);
        Assert.Equal(5, Bar.HeartCount);
        Assert.Equal(5, SaveBoxLoader.Load().hearts);
        Assert.False(Bar.TextTimer.GameObject.ActiveSelf);
        Assert.True(Bar.TextMAX!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Spending_a_heart_restarts_a_whole_period_from_now()
    {
        Saved(3, 500);
        Bar.Show();
        Assert.Equal(100f, SecondsLeft, 0.01f);

        // The 500 s already waited are given up: the date becomes now, the credited periods go
        // back to 0 and the wait is 600 s again, not the 100 s that were left.
        Bar.AddHeart(-1, "RePlayLevelIcon");

        var save = SaveBoxLoader.Load();
        Assert.Equal((2, 2, 0), (Bar.HeartCount, save.hearts, save.heartsPull));
        Assert.Equal(HeartClock.Format(Clock.Now), save.lastHeartLaunchDate);
        Assert.Equal(600f, SecondsLeft, 0.01f);
        Assert.Equal("10:00", Bar.TextTimer!.Value);
    }

    [Fact]
    public void Spending_at_zero_leaves_zero()
    {
        Saved(0, 0);
        Bar.Show();

        Bar.AddHeart(-1, "RePlayLevelIcon");

        Assert.Equal((0, 0), (Bar.HeartCount, SaveBoxLoader.Load().hearts));
    }

    [Fact]
    public void Coming_back_to_the_game_counts_the_time_spent_away()
    {
        Saved(3, 0);
        Bar.Show();

        HeadlessDriver.SetFocus(false);
        // 1250 s hold two whole periods, so 3 hearts become 5. Regaining the focus does the
        // crediting, without another Show.
        Clock.Advance(1250);
        HeadlessDriver.SetFocus(true);

        Assert.Equal(5, Bar.HeartCount);
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 125.7 s read as 2 minutes and 5 seconds. Minutes do not
    /// turn into hours and may take three digits.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(6000f, "100:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(3600f, "60:00")]
    public void The_countdown_reads_minutes_and_seconds(float aSeconds, string aText) =>
        Assert.Equal(aText, CountdownTimer.Format(aSeconds));
}

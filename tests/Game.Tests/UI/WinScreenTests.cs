/*
 * Follows a won level from the win screen to the next load, using the fixture's recording level
 * flow in place of real scenes. WinLevel saves a level index, shows the HUD and the win, then
 * waits out the delay after which the panel appears, the save moves on and the reward is paid.
 * From there the tests tap a button or let time pass, and check the saved record, the recorded
 * calls and the requested scenes. Timing tests that look inside the delay call Win.Show
 * themselves.
 */
using Engine.Hosting;
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.UI;

public class WinScreenTests : ScreensFixture
{
    /// <summary>
    /// Leaves the test 0.05 s past the panel's delay. The index is zero-based and is saved before
    /// the win is shown, because the win advances it: WinLevel(2) wins level 3 and leaves index 3.
    /// </summary>
    private void WinLevel(int aDisplayIndex)
    {
        Save(b => b.displayLevelIndex = aDisplayIndex);
        Hud.Show();
        Win.Show();
        Step(DebriefingController.NextStepDelaySeconds + 0.05);
    }

    [Fact]
    public void A_won_level_pays_the_reward_moves_on_by_one_and_loads_the_next_level_behind_the_fade()
    {
        Config.DefaultReward = "5 - 10";
        Save(b => b.coins = 100);
        WinLevel(2);

        Assert.True(Win.Active);
        Assert.Equal(3, Saved.displayLevelIndex);
        Assert.Equal(0, Saved.locationIndex);
        Assert.Equal(3, Win.WinLevelNumber);
        Assert.Equal("Level 3", Win.LevelText!.Value);
        Assert.InRange(Win.LastReward, 5, 10);
        Assert.True(Win.RewardRow!.ActiveSelf);
        Assert.Equal(100 + Win.LastReward, Saved.coins);
        Assert.Equal(new[] { "LocationComplete", "DeactivatePlay", "LevelComplete" }, Level.Calls);
        Assert.Contains("LevelUp", Sounds);

        Tap(Win.ButtonContinue!);
        Assert.False(Win.Active);
        Assert.True(Fade.Active);
        // The load must wait until the screen is fully black, so nothing is requested straight
        // after the tap.
        Assert.Empty(Level.Loads);

        Step(0.25);
        Assert.Equal(new[] { "Level_04" }, Level.Loads);
        Assert.False(Win.GameObject.GetComponentInChildren<Game.Scripts.UI.ViewUI>(true)!.GameObject.ActiveSelf);
        Assert.Equal(1f, Fade.Opacity);

        // Covers the 0.3 s the recorded load takes plus the fade back to clear.
        Step(RecordingLevelFlow.LoadSeconds + 0.25);
        Assert.False(Fade.Active);
        Assert.Equal(0f, Fade.Opacity);
    }

    [Fact]
    public void Zero_reward_pays_nothing()
    {
        Config.DefaultReward = "0-0";
        Save(b => b.coins = 40);
        WinLevel(5);
        Assert.Equal(0, Win.LastReward);
        Assert.Equal(40, Saved.coins);
        Assert.False(Win.RewardRow!.ActiveSelf, "an empty coin pill on the panel for a win that pays nothing");
        Assert.Equal(6, Saved.displayLevelIndex);
    }

    [Fact]
    public void Restart_on_the_win_screen_plays_the_won_level_again()
    {
        WinLevel(4);
        Assert.Equal(5, Saved.displayLevelIndex);
        Tap(Win.ButtonRestart!);
        // The win had already moved the index from 4 to 5, so restart takes it back by one and
        // loads index 4, which is named Level_05.
        Assert.Equal(4, Saved.displayLevelIndex);
        Step(0.25);
        Assert.Equal(new[] { "Level_05" }, Level.Loads);
    }

    [Fact]
    public void Buttons_do_nothing_while_the_screen_is_not_active()
    {
        Save(b => b.displayLevelIndex = 1);
        Win.Show();
        Step(1.0);
        Assert.False(Win.Active);
        // One second after the win the panel isn't up yet, so these calls must neither load nor
        // fade nor change the save.
        Win.OnContinueButtonClick();
        Win.OnRestartButtonClick();
        Win.OnCloseButton();
        Step(0.5);
        Assert.Empty(Level.Loads);
        Assert.False(Fade.Active);
        Assert.Equal(1, Saved.displayLevelIndex);

        Step(1.0);
        Assert.True(Win.Active);
        // Only the first click counts: the second continue must not load again, and the restart
        // must not take the index back.
        Win.OnContinueButtonClick();
        Win.OnContinueButtonClick();
        Win.OnRestartButtonClick();
        Step(0.3);
        Assert.Equal(new[] { "Level_03" }, Level.Loads);
        Assert.Equal(2, Saved.displayLevelIndex);
    }

    /// <summary>
    /// The laugh comes with every third level from the first: indexes 0, 3 and 6 are levels 1, 4
    /// and 7.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_emoji_burst_comes_0_85_s_after_the_win_with_HaHa_on_levels_1_4_7(int aDisplayIndex, bool aHaHa)
    {
        Save(b => b.displayLevelIndex = aDisplayIndex);
        Win.Show();
        Step(0.75);
        Assert.DoesNotContain("HaHa", Sounds);
        // LastShown stays negative until the first burst.
        Assert.True(Win.EmojiEffect!.LastShown < 0, "the emoji burst came before 0.85 s");
        Step(0.15);
        Assert.Equal(aHaHa, Sounds.Contains("HaHa"));
        Assert.True(Win.EmojiEffect.LastShown >= 0, "no emoji burst by 0.9 s");
    }

    /// <summary>
    /// The promotion starts at level 10 and returns every 3 levels. Index 12 is level 13, and 13 -
    /// 10 = 3 fits the interval; index 10 is level 11, one past the start, and gets none.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(12, true)]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void Cross_promotion_after_levels_10_13_16_holds_the_screen_15_seconds(int aDisplayIndex, bool aPromo)
    {
        Config.ShowCrossPromo = 10;
        Config.CrossInterval = 3;
        WinLevel(aDisplayIndex);
        Assert.Equal(aPromo, Win.CrossPromoShown);
        Assert.Equal(aPromo, Win.CrossPromo!.IsShown);

        // Without a tap the screen moves on by itself. Counting WinLevel's extra 0.05 s, the
        // checks fall at 4.85 s and 5.35 s, and with a promotion at 14.85 s and 15.55 s, around
        // waits of 5 and 15 seconds.
        Step(4.8);
        Assert.Empty(Level.Loads);
        Step(0.5);
        Assert.Equal(aPromo ? 0 : 1, Level.Loads.Count);
        if (aPromo)
        {
            Step(9.5);
            Assert.Empty(Level.Loads);
            Step(0.7);
            Assert.Single(Level.Loads);
            Assert.False(Win.CrossPromo.IsShown);
        }
    }

    [Fact]
    public void A_location_that_is_not_the_last_moves_straight_on_without_the_panel()
    {
        Level.IsLastLocation = false;
        WinLevel(2);
        Assert.False(Win.Active);
        // Moving to the next location is not a level win: LevelComplete is missing and the index
        // stays at 2.
        Assert.Equal(new[] { "LocationComplete", "DeactivatePlay", "NextLocation" }, Level.Calls);
        Assert.Equal(2, Saved.displayLevelIndex);
    }

    [Fact]
    public void The_win_clears_the_failure_and_restart_counts()
    {
        // Both counts are raised first, so the zeros at the end can come only from the win.
        Fail.Show();
        Step(0.1);
        Hud.LevelResetCount = 2;
        Assert.Equal(1, Fail.FailCount);
        Fail.Hide();
        WinLevel(1);
        Assert.Equal(0, Fail.FailCount);
        Assert.Equal(0, Hud.LevelResetCount);
    }

    [Fact]
    public void Coins_fly_into_the_bar_and_the_bar_counts_up_once_they_arrive()
    {
        Config.DefaultReward = "8-8";
        Config.ShowShop = 1;
        Save(b => b.coins = 100);
        WinLevel(3);
        Assert.True(Hud.CashBar!.GameObject.ActiveInHierarchy);
        // The bar still shows the old amount after the win; it gets its new target of 108 only
        // when coins arrive.
        Assert.Equal(100f, Hud.CashBar.DisplayValue);
        Step(0.35);
        // A reward of 8 puts 8 coins of the pool in flight.
        Assert.Equal(8, Coins.Pool.Count(c => !c.IsFree));
        Assert.True(HeadlessDriver.RunUntil(() => Hud.CashBar.UpdateValueTo == 108f, 2));
        Assert.True(HeadlessDriver.RunUntil(() => !Hud.CashBar.IsAnimating, 3));
        Assert.Equal("108", Hud.CashBar.Text!.Value);
    }

    [Fact]
    public void Without_a_next_level_in_the_build_the_current_level_loads_again()
    {
        Level.NoNames = true;
        WinLevel(2);
        Tap(Win.ButtonContinue!);
        Step(0.25);
        // Index 3 would be Level_04, but its name comes back empty, so LastScene, still Level_03,
        // is loaded instead.
        Assert.Equal(new[] { "Level_03" }, Level.Loads);
        Step(RecordingLevelFlow.LoadSeconds + 0.25);
        Assert.False(Fade.Active);
    }
}

/*
 * Follows the fail screen and the play HUD through saved progress, button taps and stepped time.
 * Level calls, level loads and sounds are recorded by the fixture, so the tests assert on what the
 * screens asked for. Saved state and configuration must be set before Hud.Show, as the screen is
 * checked right after it without a further frame.
 */
using Engine;
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.UI;

public class FailAndHudTests : ScreensFixture
{
    [Fact]
    public void A_loss_reloads_the_same_level_once_after_one_and_a_half_seconds()
    {
        Hud.Show();
        Fail.Show();
        Assert.True(Fail.Active);
        Assert.Equal(new[] { "LocationComplete", "DeactivatePlay" }, Level.Calls);
        Assert.Contains("TimerOver", Sounds);

        Step(FailController.ReloadDelaySeconds - 0.1);
        Assert.False(Fade.Active);
        // The two steps add up to 0.05 s past the reload delay, so the fade must have begun by
        // now.
        Step(0.15);
        Assert.True(Fade.Active);
        Assert.False(Fail.Active);
        // A second request while the fade is already running must not add another load; the single
        // Level_03 below proves it.
        Fail.ReloadScene();

        Step(0.25);
        Assert.Equal(new[] { "Level_03" }, Level.Loads);
        Assert.False(Hud.Active);
        // The extra 0.25 s after the load time lets the fade go back.
        Step(RecordingLevelFlow.LoadSeconds + 0.25);
        Assert.False(Fade.Active);
        Assert.Equal(1, Fail.FailCount);
    }

    [Fact]
    public void A_loss_while_paused_waits_for_play_to_go_on()
    {
        Fail.Show();
        // The reload delay runs on game time, so three paused seconds do not count towards it.
        Time.TimeScale = 0;
        Step(3);
        Assert.Empty(Level.Loads);
        Time.TimeScale = 1;
        Step(2);
        Assert.Single(Level.Loads);
    }

    /// <summary>
    /// The saved index starts at 0 and the caption at 1, so index 41 reads Level 42. The helpers
    /// stay hidden on the first level only.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 1", false)]
    [InlineData(1, "Level 2", true)]
    [InlineData(41, "Level 42", true)]
    public void The_hud_shows_the_level_caption_for_two_seconds(int aDisplayIndex, string aCaption, bool aHelpers)
    {
        Save(b => b.displayLevelIndex = aDisplayIndex);
        Hud.Show();
        Assert.True(Hud.Active);
        Assert.Equal(aCaption, Hud.LevelText!.Value);
        Assert.True(Hud.LevelText.GameObject.ActiveSelf);
        Assert.Equal(aHelpers, Hud.Helpers!.ActiveSelf);
        Assert.True(Hud.ButtonReset!.ActiveSelf);
        Step(1.9);
        Assert.True(Hud.LevelText.GameObject.ActiveSelf, "the caption went before 2 s");
        Step(0.15);
        Assert.False(Hud.LevelText.GameObject.ActiveSelf, "the caption stayed beyond 2 s");
    }

    /// <summary>
    /// The bar needs a shop level above 0, a level number of at least that value, and at least
    /// level 2. With a shop level of 6, index 4 is level 5 and hides it, while index 5 is level 6
    /// and shows it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(4, 6, false)]
    [InlineData(5, 6, true)]
    public void The_coin_bar_shows_from_level_two_once_the_shop_is_offered(int aDisplayIndex, int aShowShop, bool aBar)
    {
        Config.ShowShop = aShowShop;
        Save(b =>
        {
            b.displayLevelIndex = aDisplayIndex;
            b.coins = 321;
        });
        Hud.Show();
        Assert.Equal(aBar, Hud.CashBar!.GameObject.ActiveSelf);
        // The amount is filled in even when the bar is hidden.
        Assert.Equal("321", Hud.CashBar.Text!.Value);
    }

    [Fact]
    public void Restart_counts_and_reloads_the_same_level_behind_the_fade()
    {
        Save(b => b.displayLevelIndex = 2);
        Hud.Show();
        Step(0.6);
        Tap(Hud.ButtonReset!);
        Assert.False(Hud.Active);
        Assert.Equal(1, Hud.LevelResetCount);
        // The second tap lands after the HUD has closed and must neither count nor load again.
        Tap(Hud.ButtonReset!);
        Step(0.25);
        Assert.Equal(new[] { "Level_03" }, Level.Loads);
        Assert.Equal(1, Hud.LevelResetCount);
    }

    /// <summary>
    /// Index 2 is level 3, below a configured 4, so no skip is offered; index 3 is level 4 and gets
    /// it. A configured 0 turns the button off.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 4, false)]
    [InlineData(3, 4, true)]
    public void The_skip_button_is_offered_from_the_configured_level(int aDisplayIndex, int aShowSkip, bool aOffered)
    {
        Config.ShowSkip = aShowSkip;
        Save(b => b.displayLevelIndex = aDisplayIndex);
        Hud.Show();
        Assert.Equal(aOffered, Hud.SkipSystem!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_free_skip_wins_the_level()
    {
        Save(b =>
        {
            b.displayLevelIndex = 4;
            b.freeSkipCount = 1;
        });
        Hud.Show();
        Step(0.6);
        Tap(Hud.SkipSystem!.SwitchButtonSkip!.GameObject);
        Assert.Equal(0, Saved.freeSkipCount);
        Assert.False(Hud.Active);
        // The win screen comes only after the debriefing delay, although the free skip is already
        // spent.
        Step(DebriefingController.NextStepDelaySeconds + 0.05);
        Assert.True(Win.Active);
        Assert.Equal(5, Saved.displayLevelIndex);
    }
}

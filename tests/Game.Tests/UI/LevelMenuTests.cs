/*
 * Plays through the menus around a level: pause, exit, restart, replay, paid continue and the
 * add-heart popup. The tests set hearts, coins and progress in the save, tap buttons or press
 * Escape, and then check the save, the active screens and the recorded level loads. The fixture
 * starts on display index 2, which is why a load without a last scene asks for Level_03, and it
 * holds the wall clock still so that heart refills depend only on the dates a test saves.
 */
using Engine;
using Engine.Input;
using Xunit;

namespace Game.Tests.UI;

public sealed class LevelMenuTests : LevelMenuFixture
{
    [Fact]
    public void Continuing_from_the_pause_restores_the_time_scale_the_screen_was_initialised_with()
    {
        Assert.Equal(1f, Pause.StartTimescale);
        // Changed after initialisation on purpose: continuing must bring back 1, not the 0.5 in
        // force when the pause opened.
        Time.TimeScale = 0.5f;

        Pause.Show();
        Assert.Equal(0f, Time.TimeScale);
        Tap(Pause.ButtonContinue!);

        Assert.False(Pause.Active);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_opens_the_pause_closes_what_is_on_top_of_it_and_then_the_pause()
    {
        PressKey(Key.Escape);
        Assert.True(Pause.Active);

        Tap(Pause.ButtonSettings!);
        Assert.True(Settings.Active);
        // Escape closes only the topmost screen, so the pause under the settings stays open and
        // time stays stopped.
        PressKey(Key.Escape);
        Assert.False(Settings.Active);
        Assert.True(Pause.Active);
        Assert.Equal(0f, Time.TimeScale);

        PressKey(Key.Escape);
        Assert.False(Pause.Active);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_does_nothing_on_the_fail_screen()
    {
        Fail.Show();
        PressKey(Key.Escape);

        Assert.False(Pause.Active);
    }

    [Fact]
    public void The_hud_pause_button_opens_the_pause()
    {
        Tap(Hud.ButtonPause!);

        Assert.True(Pause.Active);
    }

    [Fact]
    public void Leaving_with_no_heart_costs_nothing_and_goes_on_at_once()
    {
        Hearts(0);
        Pause.Show();

        // With no heart to lose there is nothing to confirm, so the exit screen is skipped and the
        // level loads at once.
        Tap(Pause.ButtonExit!);
        Step(1);

        Assert.False(Exit.Active);
        Assert.Equal(0, Saved.hearts);
        Assert.Equal(["Level_03"], Level.Loads);
        Assert.False(Pause.Active);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Leaving_with_two_hearts_asks_first_and_then_costs_one_and_starts_the_level_over()
    {
        Hearts(2);
        // A location index other than 0 makes it visible that leaving sets progress inside the
        // level back to the start.
        Save(s => s.locationIndex = 1);
        Pause.Show();

        Tap(Pause.ButtonExit!);
        Assert.True(Exit.Active);
        Assert.Equal("2", Exit.HeartBar!.TextHeartCount!.Value);
        // Asking costs nothing yet; the heart goes only when the exit is confirmed.
        Assert.Equal(2, Saved.hearts);

        Tap(Exit.ButtonExit!);
        Step(1);

        Assert.Equal((1, 0), (Saved.hearts, Saved.locationIndex));
        Assert.Equal(["Level_03"], Level.Loads);
    }

    [Fact]
    public void Restarting_with_one_heart_spends_it_and_reloads_the_same_level()
    {
        Hearts(1);
        // The last scene differs from the name the saved index would give, so the load shows which
        // of the two a restart uses.
        Level.LastScene = "Shelter_A";
        Pause.Show();
        Tap(Pause.ButtonRestart!);

        Tap(Reset.ButtonRestart!);
        Step(1);

        Assert.Equal(0, Saved.hearts);
        Assert.Equal(["Shelter_A"], Level.Loads);
    }

    [Fact]
    public void Restarting_with_no_heart_opens_the_add_heart_popup_and_reloads_nothing()
    {
        Hearts(0);
        Reset.Show();

        Tap(Reset.ButtonRestart!);
        Step(1);

        Assert.True(AddHeart.Active);
        Assert.Equal("0", AddHeart.TextHeartCount!.Value);
        Assert.Empty(Level.Loads);
        Assert.False(Fade.Active);

        // Closing the popup returns to the restart question, which stayed open beneath it.
        Tap(AddHeart.ButtonClose!);
        Assert.False(AddHeart.Active);
        Assert.True(Reset.Active);
    }

    /// <summary>
    /// A paid advertisement fills the hearts from 0 to 5 and closes the popup; an unpaid one leaves
    /// both as they were, with the button still there to try again.
    /// </summary>
    [Theory]
    [InlineData(true, 5, false)]
    [InlineData(false, 0, true)]
    public void A_refill_paid_for_by_a_rewarded_advertisement_fills_the_bar_and_closes_the_popup(bool aPays, int aHearts, bool aStillOpen)
    {
        var ads = new Shop.PayingAds(aPays);
        Game.Scripts.Ad.AdWrapper.AdsOverride = ads;
        Hearts(0);
        Reset.Show();
        Tap(Reset.ButtonRestart!);
        Step(0.1);

        Tap(AddHeart.ButtonAddHeart!);
        Step(0.1);

        Assert.Equal(["reward_heart_bar_button"], ads.Placements);
        Assert.Equal((aHearts, aStillOpen), (Saved.hearts, AddHeart.Active));
        Assert.Equal(aStillOpen, AddHeart.ButtonAddHeart!.ActiveSelf);
        // The refill does not restart the level by itself; the player still has to ask for it.
        Assert.Empty(Level.Loads);
    }

    [Fact]
    public void The_refill_button_does_nothing_while_no_advertisement_is_ready()
    {
        Game.Scripts.Ad.AdWrapper.AdsOverride = new Kelvane.Services.Ads.StubAdsService();
        Hearts(0);
        Reset.Show();
        Tap(Reset.ButtonRestart!);
        Step(0.1);

        Tap(AddHeart.ButtonAddHeart!);

        Assert.True(AddHeart.Active);
        Assert.True(AddHeart.TextAdNotReady!.GameObject.ActiveSelf);
        Assert.Equal(0, Saved.hearts);
    }

    [Fact]
    public void The_add_heart_popup_pauses_mirrors_the_countdown_and_closes_itself_when_the_hearts_are_full()
    {
        Save(s =>
        {
            s.hearts = 4;
            s.heartsPull = 0;
            // The refill period began 595 s ago, so 5 s remain of 600 s. After one second the
            // timer reads 00:04, and after six the fifth heart is in and the popup closes.
            s.lastHeartLaunchDate = Game.GameMeta.MainMenuPopup.HeartClock.Format(Game.GameMeta.MainMenuPopup.HeartClock.Now.AddSeconds(-595));
        });
        Reset.Show();
        var answers = new List<bool>();
        // The popup mirrors the heart bar passed to SetData, so that bar must already be showing.
        AddHeart.OnClose(answers.Add).SetData(Reset.HeartBar!, Reset.HeartBar!.HeartCount).Show();
        Assert.Equal(0f, Time.TimeScale);

        Step(1);
        Assert.Equal("00:04", AddHeart.TextTimer!.Value);
        Assert.True(AddHeart.Active);

        Step(5);
        Assert.False(AddHeart.Active);
        Assert.Equal(5, Saved.hearts);
        Assert.Equal(1f, Time.TimeScale);
        // The close callback is not called when the popup closes by itself.
        Assert.Empty(answers);
    }

    [Fact]
    public void Showing_the_replay_offer_spends_a_heart_and_its_close_leaves_for_the_menu()
    {
        Hearts(2);
        Save(s => s.locationIndex = 1);

        Replay.Show();
        // A second Show while the offer is open must not take another heart: 2 becomes 1, not 0.
        Replay.Show();
        Assert.Equal(1, Saved.hearts);
        Assert.Contains("NoEnought", Sounds);

        Tap(Replay.ButtonClose!);
        Step(1);

        // Closing costs no further heart, as showing the offer already took it.
        Assert.Equal((1, 0), (Saved.hearts, Saved.locationIndex));
        Assert.Equal(["Level_03"], Level.Loads);
    }

    [Fact]
    public void Replaying_with_no_heart_left_opens_the_add_heart_popup()
    {
        // Show spends this single heart, so none is left for the replay tap.
        Hearts(1);
        Replay.Show();

        Tap(Replay.ButtonReplay!);
        Step(1);

        Assert.True(AddHeart.Active);
        Assert.Empty(Level.Loads);
    }

    /// <summary>
    /// The price is 100 coins, so 99 is the largest amount that must be refused, with the coins
    /// untouched.
    /// </summary>
    [Fact]
    public void A_paid_continue_with_99_coins_offers_more_coins_and_stays()
    {
        Save(s => s.coins = 99);
        PaidContinue.Show();

        Tap(PaidContinue.ButtonContinue!);
        Step(1);

        Assert.True(AddCoins.Active);
        Assert.Equal(("Want More Coins?", "Not Enough Coins"), (AddCoins.TextTitle!.Value, AddCoins.Textlogo!.Value));
        Assert.Equal(99, Saved.coins);
        Assert.True(PaidContinue.Active);
        Assert.Empty(Level.Loads);
    }

    [Fact]
    public void A_paid_continue_with_100_coins_takes_them_and_reloads_half_a_second_later()
    {
        Save(s => s.coins = 100);
        Level.LastScene = "Shelter_A";
        PaidContinue.Show();

        Tap(PaidContinue.ButtonContinue!);
        // The coins are taken at the tap, before the half-second wait and the fade.
        Assert.Equal(0, Saved.coins);
        Assert.Contains("TakeTarget", Sounds);
        Step(0.4);
        Assert.False(Fade.Active);
        // The two steps total 0.6 s, just past the half second, so the fade has begun but the load
        // is still to come.
        Step(0.2);
        Assert.True(Fade.Active);

        Step(1);
        Assert.Equal(["Shelter_A"], Level.Loads);
        Assert.False(PaidContinue.Active);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_paid_continue_reset_button_opens_the_exit_confirmation()
    {
        Hearts(3);
        PaidContinue.Show();

        Tap(PaidContinue.ButtonReset!);

        Assert.True(Exit.Active);
    }
}

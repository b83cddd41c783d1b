/*
 * Checks the popup that offers coins for watching an advertisement: none ready, one watched and
 * one failed. The tests replace IsRewardedAdReady and ShowRewardedAd with functions that answer at
 * once, so the reward is decided within the tap. The popup's answers are collected through
 * OnClose, where true means a reward and false a plain close.
 */
using Engine;
using Engine.Hosting;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.UI;

public class AddCoinsPopupTests : ScreensFixture
{
    private AddCoinsPopupController Popup => UIManager.Get<AddCoinsPopupController>()!;

    [Fact]
    public void Without_a_ready_advertisement_the_popup_waits_and_ignores_the_get_button()
    {
        Save(b => b.coins = 70);
        // Set to a known value, because the popup stops game time when shown and closing it must
        // bring back 1.
        Time.TimeScale = 1;
        Popup.SetData("Want More Coins?", "Not Enough Coins").Show();
        Assert.True(Popup.Active);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Popup.TextAdNotReady!.GameObject.ActiveSelf);
        Assert.Equal("70", Popup.CashBar!.Text!.Value);
        Assert.Contains("NoEnought", Sounds);

        Tap(Popup.ButtonAddCoins!);
        // Leaves time for a late reaction to the tap before checking that the coins and the lock
        // are unchanged.
        Step(0.5);
        Assert.Equal(70, Saved.coins);
        Assert.True(Popup.ButtonAddCoins!.ActiveSelf);
        Assert.False(Popup.TouchLocked);

        var answers = new List<bool>();
        Popup.OnClose(answers.Add);
        Tap(Popup.ButtonClose!);
        Assert.Equal(new[] { false }, answers);
        Assert.False(Popup.Active);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("Want More Coins?", Popup.TextTitle!.Value);
    }

    [Fact]
    public void A_watched_advertisement_saves_500_coins_and_showers_100_of_them_from_a_pool_of_30()
    {
        Save(b => b.coins = 100);
        var answers = new List<bool>();
        Popup.IsRewardedAdReady = static () => true;
        Popup.ShowRewardedAd = static aDone => aDone(true);
        Popup.OnClose(answers.Add).Show();
        Assert.Equal(30, Coins.Pool.Count);

        Tap(Popup.ButtonAddCoins!);
        // All 500 coins are saved at the tap, before any coin has flown, so the shower is only for
        // show.
        Assert.Equal(600, Saved.coins);
        Assert.True(Popup.TouchLocked);

        Step(0.25);
        // The pool grows from 30 to 100 because every coin is in flight at once. They move even
        // though the time scale is 0.
        Assert.Equal(100, Coins.Pool.Count);
        Assert.Equal(100, Coins.Pool.Count(c => !c.IsFree));
        Assert.Equal(0f, Time.TimeScale);

        Assert.True(HeadlessDriver.RunUntil(() => answers.Count > 0, 2));
        Assert.Equal(new[] { true }, answers);
        Assert.False(Popup.TouchLocked);
        Assert.Contains("GetPopupReward", Sounds);

        Assert.True(HeadlessDriver.RunUntil(() => Coins.Pool.All(c => c.IsFree) && !Popup.CashBar!.IsAnimating, 4));
        // Each coin plays the sound once on its way, so 100 sounds stand for 100 coins.
        Assert.Equal(100, Sounds.Count(s => s == "PickupCoin"));
        Assert.Equal("600", Popup.CashBar!.Text!.Value);

        Popup.OnClickButtonExit();
        // The reward did not close the popup or remove the handler, so leaving afterwards adds a
        // second answer, false.
        Assert.Equal(new[] { true, false }, answers);
    }

    [Fact]
    public void A_failed_advertisement_gives_no_coins_and_unlocks_the_popup()
    {
        Save(b => b.coins = 10);
        Popup.IsRewardedAdReady = static () => true;
        Popup.ShowRewardedAd = static aDone => aDone(false);
        Popup.Show();
        Popup.OnClickButtonGetCoins();
        Assert.Equal(10, Saved.coins);
        Assert.False(Popup.TouchLocked);
        // The notice appears after a failed showing too, even though IsRewardedAdReady still
        // returns true.
        Assert.True(Popup.TextAdNotReady!.GameObject.ActiveSelf);
        Assert.True(Popup.ButtonAddCoins!.ActiveSelf);
    }
}

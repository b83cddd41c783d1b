/*
 * Exercises the shop button on the play screen: when it shows, what the menu looks like when
 * opened from it, and whether closing the shop reloads the level. The constructor saves a level
 * past the configured threshold and then shows the HUD, so the button is there to tap.
 */
using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Xunit;

namespace Game.Tests.Shop;

public class ShopButtonTests : ShopFixture
{
    public ShopButtonTests()
    {
        Config.ShowShop = 2;
        Save(b => b.displayLevelIndex = 3);
        Hud.Show();
    }

    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    public void The_shop_button_shows_from_the_configured_level_on(int aShowShop, int aLevelNumber, bool aShown)
    {
        // The constructor has already shown the HUD, so it is hidden and shown again to apply the
        // new values. Level numbers are the saved index plus one, and a threshold of 0 keeps the
        // button hidden even at level 5.
        Hud.Hide();
        Config.ShowShop = aShowShop;
        Save(b => b.displayLevelIndex = aLevelNumber - 1);
        Hud.Show();
        Assert.Equal(aShown, Hud.ButtonShop!.ActiveSelf);
    }

    [Fact]
    public void The_shop_button_opens_the_shop_tab_alone_with_a_close_button_and_pauses_the_game()
    {
        Tap(Hud.ButtonShop!);

        Assert.True(Menu.Active);
        Assert.True(Wardrobe.Active);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Menu.ButtonExitShop!.ActiveInHierarchy);
        Assert.All(Menu.MainSwitchSystem!.Composits, c => Assert.False(((SwitchButton)c.SwitchButton!).GameObject.ActiveSelf));
        Assert.All(Menu.FakeButtons, f => Assert.False(f.ActiveSelf));
        Assert.False(Menu.ButtonPad!.ActiveSelf);

        Tap(Menu.ButtonExitShop!);
        Assert.False(Menu.Active);
        Assert.Equal(1f, Time.TimeScale);
        Step(1);
        Assert.Empty(Level.Loads);
    }

    [Fact]
    public void Closing_the_shop_after_choosing_another_hat_reloads_the_level_so_the_ball_wears_it()
    {
        Save(b => b.coins = 500);
        Tap(Hud.ButtonShop!);
        Tap(Icon(PurchaseId.CowboyHat).GameObject);
        // The new hat counts as selected only once the purchase's coins have landed.
        Step(1.2);
        Assert.True(BasePurchaseSystem.HasSelected);

        Tap(Menu.ButtonExitShop!);
        Step(1);

        Assert.Equal(["Level_03"], Level.Loads);
        Assert.False(BasePurchaseSystem.HasSelected);
    }
}

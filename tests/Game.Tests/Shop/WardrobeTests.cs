/*
 * Plays through the wardrobe tab with real taps: buying, being short of coins, choosing among
 * owned hats, the icon layout and the remembered sub-tab. Tests first store coins and ownership,
 * then open the shop, tap icons and compare the icons with the saved records. A purchase has two
 * stages, with payment and ownership stored at the tap and the selection changed when the first
 * coin lands, so tests that buy must let time pass before checking what is worn.
 */
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Data;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.Shop;

public class WardrobeTests : ShopFixture
{
    /// <summary>The coin shower's flight: a purchase completes when its first coin lands.</summary>
    private static void LetCoinsLand() => Step(1.2);

    /// <summary>
    /// The blue cap is the second hat and costs 200, so 200 coins leave 0 and 350 leave 150.
    /// </summary>
    [Theory]
    [InlineData(200, 0)]
    [InlineData(350, 150)]
    public void A_hat_for_sale_is_bought_with_exactly_its_price_or_more_and_becomes_the_only_selected_hat(int aCoins, int aLeft)
    {
        Save(b => b.coins = aCoins);
        // Another item starts out selected, so the test can show that the purchase clears the old
        // selection in both the icon and the record.
        PurchaserDataLoader.Load(PurchaseId.NoHeadgear).HasSelected = true;
        OpenShop();

        Tap(Icon(PurchaseId.BaseballCapBlue).GameObject);
        Assert.Equal(aLeft, Saved.coins);
        Assert.True(PurchaserDataLoader.Load(PurchaseId.BaseballCapBlue).HasBought, "the hat is stored as bought in the frame of the payment");
        Assert.True(Wardrobe.Purchasing);
        Assert.Contains("TakeTarget", Sounds);

        LetCoinsLand();
        Assert.False(Wardrobe.Purchasing);
        Assert.Equal(PurchaserMode.Bought, Icon(PurchaseId.BaseballCapBlue).ModeId);
        Assert.True(Icon(PurchaseId.BaseballCapBlue).HasSelected);
        Assert.False(Icon(PurchaseId.NoHeadgear).HasSelected);
        Assert.False(PurchaserDataLoader.Load(PurchaseId.NoHeadgear).HasSelected);
        Assert.True(BasePurchaseSystem.HasSelected);
        Assert.Contains("GetPopupReward", Sounds);
    }

    [Fact]
    public void Too_few_coins_changes_nothing_and_the_add_coins_popup_says_so()
    {
        // One coin short of the price of 200, the closest failing amount.
        Save(b => b.coins = 199);
        OpenShop();

        Tap(Icon(PurchaseId.BaseballCapBlue).GameObject);
        var popup = UIManager.Get<AddCoinsPopupController>()!;
        Assert.Equal(199, Saved.coins);
        Assert.False(PurchaserDataLoader.Load(PurchaseId.BaseballCapBlue).HasBought);
        Assert.Equal(PurchaserMode.Open, Icon(PurchaseId.BaseballCapBlue).ModeId);
        Assert.False(BasePurchaseSystem.HasSelected);
        Assert.True(popup.Active);
        Assert.Equal("Not Enough Coins!", popup.Textlogo!.Value);

        popup.OnClickButtonExit();
        Assert.False(popup.Active);
        Assert.True(Menu.Active, "the shop stays open behind the popup");
    }

    [Fact]
    public void Taps_on_items_are_ignored_while_a_purchase_is_in_flight()
    {
        Save(b => b.coins = 1000);
        OpenShop();
        Tap(Icon(PurchaseId.CowboyHat).GameObject);
        // This tap lands before the first purchase has finished. Only the cowboy hat's 100 is
        // taken from the 1000 coins, although the second hat was affordable too.
        Tap(Icon(PurchaseId.BaseballCapBlue).GameObject);
        LetCoinsLand();

        Assert.Equal(900, Saved.coins);
        Assert.False(PurchaserDataLoader.Load(PurchaseId.BaseballCapBlue).HasBought);
    }

    [Fact]
    public void With_one_hat_at_a_time_tapping_the_worn_hat_changes_nothing_and_another_bought_hat_takes_its_place()
    {
        // Ownership is stored before the shop opens, so that the icons show it.
        Own(PurchaseId.CowboyHat, true);
        Own(PurchaseId.BaseballCapBlue, false);
        OpenShop();

        Tap(Icon(PurchaseId.CowboyHat).GameObject);
        Assert.True(Icon(PurchaseId.CowboyHat).HasSelected);
        Assert.False(BasePurchaseSystem.HasSelected, "no selection changed, so the level is not reloaded");

        // Both hats are already owned, so the swap happens at once, with no coins to wait for.
        Tap(Icon(PurchaseId.BaseballCapBlue).GameObject);
        Assert.True(PurchaserDataLoader.Load(PurchaseId.BaseballCapBlue).HasSelected);
        Assert.False(PurchaserDataLoader.Load(PurchaseId.CowboyHat).HasSelected);
        Assert.True(BasePurchaseSystem.HasSelected);
    }

    [Fact]
    public void With_several_hats_allowed_the_last_one_worn_cannot_be_taken_off()
    {
        Preset.AllowMultiSelect = true;
        Own(PurchaseId.CowboyHat, true);
        Own(PurchaseId.BaseballCapBlue, true);
        OpenShop();

        Tap(Icon(PurchaseId.CowboyHat).GameObject);
        Assert.False(PurchaserDataLoader.Load(PurchaseId.CowboyHat).HasSelected);

        // The first tap left one hat selected. Taking this one off would leave none, so the tap is
        // refused and the count stays at 1.
        Tap(Icon(PurchaseId.BaseballCapBlue).GameObject);
        Assert.True(PurchaserDataLoader.Load(PurchaseId.BaseballCapBlue).HasSelected);
        Assert.Equal(1, Wardrobe.GetCountsSelectedIcon());
    }

    [Fact]
    public void Seven_items_in_rows_of_three_make_three_rows_the_last_with_one_icon()
    {
        Assert.Equal(3, Wardrobe.Lines.Count);
        Assert.Equal(7, Wardrobe.Icons.Count);
        Frame();
        // Seven icons fill rows of 3, 3 and 1. Inactive children are included in the count.
        Assert.Single(Wardrobe.Lines[2].GetComponentsInChildren<IconPurchaseInk>(true));
        Assert.Equal(Preset.ListPurchaser.Select(i => i.purchaseId), Wardrobe.Icons.Select(i => i.PurchaseId));
    }

    [Fact]
    public void The_shop_shows_bought_items_as_bought_with_their_selection_and_pictures()
    {
        Own(PurchaseId.PirateHat, true);
        OpenShop();

        var pirate = Icon(PurchaseId.PirateHat);
        Assert.Equal(PurchaserMode.Bought, pirate.ModeId);
        Assert.True(pirate.Check!.ActiveSelf);
        Assert.Equal(PurchaserMode.Open, Icon(PurchaseId.CowboyHat).ModeId);
        Assert.Equal("100", Icon(PurchaseId.CowboyHat).GetModeContent(PurchaserMode.Open)!.Price!.Value);
        Assert.NotNull(pirate.GetModeContent(PurchaserMode.Bought)!.ImagePurchase!.Sprite);
        Assert.NotNull(Wardrobe.Preview!.Sprite);
    }

    [Fact]
    public void The_shop_opens_on_the_sub_tab_shown_last()
    {
        // The ink tab is saved before opening, because the menu picks its sub-tab from the save
        // when it is shown.
        Save(b => b.shopTab = ShopId.Ink);
        OpenShop();
        Assert.False(Wardrobe.Active);
        Assert.True(Menu.GetComponentInChildren<InkSystem>(true)!.GameObject.ActiveSelf);
        Assert.Equal(1, Saved.hasGoShopTab);

        // Takes the first switch button found under the wardrobe's parent, so this depends on the
        // hat tab's button coming first in the hierarchy.
        var hats = Wardrobe.Transform.Parent!.GameObject.GetComponentInChildren<SwitchButton>(true)!;
        Tap(hats.GameObject);
        Assert.True(Wardrobe.Active);
        Assert.Equal(ShopId.Wardrobe, Saved.shopTab);
    }

    /// <summary>
    /// Stores a hat as owned without payment and leaves other records alone, so a test can start
    /// with two hats selected.
    /// </summary>
    private static void Own(PurchaseId aId, bool aSelected)
    {
        var record = PurchaserDataLoader.Load(aId);
        record.HasBought = true;
        record.HasSelected = aSelected;
        PurchaserDataLoader.Save(record);
    }
}

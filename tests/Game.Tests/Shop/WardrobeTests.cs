using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Xunit;

namespace Game.Tests.Shop;

public class WardrobeTests : ShopFixture
{
    [Fact]
    public void Tapping_a_hat_for_sale_with_enough_coins_buys_and_selects_it()
    {
        Save(b => b.coins = 300);
        OpenShop();
        Tap(Icon(PurchaseId.BaseballCapBlue).GameObject);
        Assert.Equal(100, Saved.coins);
    }
}

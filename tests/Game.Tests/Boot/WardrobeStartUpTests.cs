/*
 * Seeds the string store and a config file, runs a whole start-up through StartGame, and then
 * reads the purchase records to see which head item is owned and worn. The seeding has to come
 * before StartGame, because the start-up reads the shop switch and moves the selection.
 */
using Engine.Storage;
using Game.Scripts.Models;
using Xunit;

namespace Game.Tests.Boot;

public class WardrobeStartUpTests : BootTest
{
    private const string CowboyWorn = """{ "PurchaseId": "CowboyHat", "HasSelected": "True", "HasBought": "True" }""";

    [Fact]
    public void The_first_start_owns_and_wears_the_no_hat_item_only()
    {
        StartGame();

        Assert.Equal("""{ "PurchaseId": "NoHeadgear", "HasSelected": "True", "HasBought": "True" }""", Store.GetString("purchaser_NoHeadgear"));
        Assert.False(PurchaserDataLoader.Load(PurchaseId.CowboyHat).HasBought);
        // Checked after the Load above, so it shows that neither the start-up nor reading an
        // absent record writes a default one to the store.
        Assert.False(Store.HasKey("purchaser_CowboyHat"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void With_the_shop_switched_off_every_start_takes_the_hats_off(int aShowShop, bool aStillWorn)
    {
        Store.SetString("purchaser_CowboyHat", CowboyWorn);
        Store.SetString("purchaser_NoHeadgear", """{ "PurchaseId": "NoHeadgear", "HasSelected": "False", "HasBought": "True" }""");
        WriteConfig($$"""{ "game_config": { "ShowShop": {{aShowShop}} } }""");

        StartGame();

        Assert.Equal(aStillWorn, PurchaserDataLoader.Load(PurchaseId.CowboyHat).HasSelected);
        Assert.True(PurchaserDataLoader.Load(PurchaseId.CowboyHat).HasBought, "a bought hat stays bought");
        Assert.Equal(!aStillWorn, PurchaserDataLoader.Load(PurchaseId.NoHeadgear).HasSelected);
    }
}

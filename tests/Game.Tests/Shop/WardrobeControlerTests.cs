/*
 * Tests how selected hats are handed to balls, first by asking the wardrobe component directly and
 * then through a loaded level. The constructor registers a game data object holding the seven-item
 * preset, and the tests mark purchase records as bought and selected before hats are requested.
 */
using Engine;
using Engine.Storage;
using Game.GameMeta.MainMenuPopup;
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.Data;
using Game.Scripts.Models;
using Game.Tests.Pindle;
using Xunit;

namespace Game.Tests.Shop;

public sealed class WardrobeControlerTests : PindleLevelTest
{
    /// <summary>
    /// The same instance is given to the game data, so pictures can be compared by reference.
    /// </summary>
    private readonly ShopPurchaserPreset _preset = ShopFixture.SevenItems();

    public WardrobeControlerTests()
    {
        var data = Make("GameData", Manager.GameObject).AddComponent<GameData>();
        data.ShopWardrobePreset = _preset;
        GameManager.Set(data);
    }

    private static void Select(params PurchaseId[] aIds)
    {
        foreach (var id in aIds)
        {
            var record = PurchaserDataLoader.Load(id);
            record.HasBought = true;
            record.HasSelected = true;
        }
    }

    [Fact]
    public void Several_selected_hats_go_to_successive_balls_in_shop_order_across_levels()
    {
        _preset.AllowMultiSelect = true;
        Select(_preset.ListPurchaser[1].purchaseId, _preset.ListPurchaser[4].purchaseId);
        var wardrobe = Make("Balls").AddComponent<WardrobeControler>();

        // With indexes 1 and 4 selected, three calls give 1, 4, 1. A new component then gives 4,
        // so the place in the rotation outlives the component.
        var hats = Enumerable.Range(0, 3).Select(_ => wardrobe.GetNextHat()).ToList();
        var nextLevel = Make("NextLevel").AddComponent<WardrobeControler>().GetNextHat();

        Assert.Equal([_preset.ListPurchaser[1].image, _preset.ListPurchaser[4].image, _preset.ListPurchaser[1].image], hats);
        Assert.Same(_preset.ListPurchaser[4].image, nextLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_no_hat_item_alone_or_nothing_selected_means_no_hat(bool aNoHatSelected)
    {
        if (aNoHatSelected)
        {
            Select(PurchaseId.NoHeadgear);
        }

        var wardrobe = Make("Balls").AddComponent<WardrobeControler>();
        // Asked twice, because a second ball must not get a hat either.
        Assert.Null(wardrobe.GetNextHat());
        Assert.Null(wardrobe.GetNextHat());
    }

    [Fact]
    public void The_ball_wears_the_selected_hat_on_its_sleeping_awake_and_dead_looks()
    {
        // The selection has to be stored before the level loads, since the ball is already dressed
        // when it is looked up.
        Select(PurchaseId.PirateHat);
        Load("PindleShelter");

        var ball = Find<Orange>("Ball");
        var hat = _preset.ListPurchaser.First(i => i.purchaseId == PurchaseId.PirateHat).image;
        foreach (var look in new[] { ball.SleepHat, ball.WakeupHat, ball.DieHat })
        {
            Assert.NotNull(look);
            Assert.Same(hat, look.Hat);
            Assert.Equal(hat!.Parts.Count, look.Pieces.Count);
        }

        Assert.True(ball.SleepHat!.Pieces[0].GetComponent<Engine.Rendering.MeshRenderer>()!.Material.Transparent, "the sleeping look's hat is pale and see-through like the ball");
    }
}

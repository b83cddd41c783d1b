/*
 * Checks the shop's data without opening a screen: the shipped wardrobe and economy, the readers
 * that turn JSON text into items and hat pictures, and the search for the next hat to win. The
 * reader tests pass in their own error list, while the shipped-wardrobe test relies on a log
 * handler attached in the constructor. Preferences are switched to an in-memory store before a
 * test body runs, so purchase records start empty and nothing is written to a real save.
 */
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Storage;
using Game.GameMeta.HatChest;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.Data;
using Game.Scripts.Models;
using Kelvane.Integrations.Vantoro;
using Pindle.Tests;
using Platform;
using Xunit;

namespace Game.Tests.Shop;

public sealed class PresetTests : EngineTest
{
    /// <summary>
    /// Messages logged at Error level or above; xUnit builds a new instance for every test case, so
    /// the list starts empty.
    /// </summary>
    private readonly List<string> _errors = [];

    public PresetTests()
    {
        Prefs.Use(new MemoryKeyValueStore());
        Log.MessageLogged += Record;
    }

    public override void Dispose()
    {
        // The log outlives this instance, so a handler left attached would go on recording errors
        // from later tests.
        Log.MessageLogged -= Record;
        base.Dispose();
    }

    [Fact]
    public void The_shipped_wardrobe_loads_without_a_problem_and_every_hat_has_a_picture()
    {
        var preset = ShopPresetFile.LoadWardrobe();

        Assert.Empty(_errors);
        // The three values left out are not hats for sale. The rest come from the enumeration
        // itself, so a new hat id without a priced, unlocked and pictured shop entry fails here.
        var hats = Enum.GetValues<PurchaseId>().Where(i => i is not (PurchaseId.NoHeadgear or PurchaseId.CommingSoon or PurchaseId.Empty)).ToList();
        foreach (var hat in hats)
        {
            Assert.True(preset.ListPurchaser.Exists(i => i.purchaseId == hat && i.image is not null && i.price > 0 && !i.locked), hat + " is for sale with a picture");
        }

        Assert.Equal(PurchaseId.NoHeadgear, preset.ListPurchaser[0].purchaseId);
        Assert.Equal(0, preset.ListPurchaser[0].price);
    }

    [Fact]
    public void The_shipped_economy_buys_a_first_hat_within_ten_wins_and_the_whole_wardrobe_by_about_a_hundred()
    {
        // The configuration's resource name contains the game id and the app version, so a change
        // to either needs a resource of the matching name.
        using var document = JsonDocument.Parse(ContentFiles.LoadResourceText("GameConfig_" + VantoroConfig.gameId + "_" + PlatformInfo.AppVersion)!);
        var config = document.RootElement.GetProperty("game_config");
        var reward = config.GetProperty("DefaultReward").GetString()!.Split('-').Select(int.Parse).ToArray();
        var showFrom = config.GetProperty("ShowChestPopup").GetInt32();
        var interval = config.GetProperty("IntervalChestPopup").GetInt32();
        var chestAmounts = new ChestPopupController().CoinsRewardList;
        var prices = ShopPresetFile.LoadWardrobe().ListPurchaser.Where(i => i.price > 0).Select(i => i.price).ToList();

        // Without advertisements a board pays its two coin chests (the third key finds the hat).
        double Earned(int aWins) => 200 + (aWins * (reward[0] + reward[1]) / 2.0)
            + (Enumerable.Range(1, aWins).Count(d => ChestSchedule.IsDue(showFrom, interval, d)) * 2 * chestAmounts.Average());
        // Finds the smallest number of wins whose earnings reach the price. Earned adds the mean
        // of the two reward numbers per win, plus two average chests for each win on which a chest
        // is due: rewards of 5 and 10 would give 200 + 10 * 7.5 = 275 after ten wins, before
        // chests. First throws if 999 wins are not enough.
        var firstHat = Enumerable.Range(0, 1000).First(n => Earned(n) >= prices.Min());
        var wardrobe = Enumerable.Range(0, 1000).First(n => Earned(n) >= prices.Sum());

        // The lower bound of 1 means that the 200 coins counted at zero wins must not already buy
        // the cheapest hat. Changes to prices, rewards or chest intervals can push either result
        // out of its range.
        Assert.InRange(firstHat, 1, 10);
        Assert.InRange(wardrobe, 85, 115);
    }

    /// <summary>
    /// Enumeration names must match exactly: "CylinderHat" is refused because the real member
    /// begins with a Cyrillic letter, and "3" is refused although it is a number in text form. A
    /// price must be a whole number that is not negative.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "X", "purchaseId": "Sombrero", "price": 5 }""", "purchaseId")]
    [InlineData("""{ "name": "X", "purchaseId": "CylinderHat", "price": 5 }""", "purchaseId")]
    [InlineData("""{ "name": "X", "purchaseId": "3", "price": 5 }""", "purchaseId")]
    [InlineData("""{ "name": "X", "purchaseId": "CowboyHat", "price": -1 }""", "price")]
    [InlineData("""{ "name": "X", "purchaseId": "CowboyHat", "price": 2.5 }""", "price")]
    [InlineData("""{ "name": "X", "purchaseId": "CowboyHat", "price": 5, "image": "NoSuchHat" }""", "image")]
    [InlineData("""{ "name": "", "purchaseId": "CowboyHat", "price": 5 }""", "name")]
    [InlineData("""[1]""", "must be an object")]
    public void A_bad_item_is_left_out_with_a_message_naming_the_file_the_item_and_the_field(string aItem, string aField)
    {
        var errors = new List<string>();
        var text = $$"""{ "ListPurchaser": [ {{aItem}}, { "name": "Cap", "purchaseId": "CapHat", "price": 10 } ] }""";

        var preset = ShopPresetFile.ReadPreset(text, "Shop/Test", new Dictionary<string, HatPicture>(), errors);

        // The valid cap after the bad entry must survive, so one faulty item costs only itself.
        Assert.Equal([PurchaseId.CapHat], preset.ListPurchaser.Select(i => i.purchaseId));
        var error = Assert.Single(errors);
        Assert.StartsWith("Shop/Test: item 0", error);
        Assert.Contains(aField, error);
    }

    /// <summary>
    /// One bad piece drops the whole hat, even though its first piece is valid. Pieces are numbered
    /// from zero, so the faulty second one is reported as "part 1".
    /// </summary>
    [Theory]
    [InlineData("""{ "mesh": "Teapot" }""", "mesh")]
    [InlineData("""{ "mesh": "Box", "scale": [1, 0, 1] }""", "scale")]
    [InlineData("""{ "mesh": "Box", "position": [1, 1e30, 1] }""", "position")]
    [InlineData("""{ "mesh": "Box", "rotation": [1, 2] }""", "rotation")]
    [InlineData("""{ "mesh": "Box", "color": "red" }""", "color")]
    public void A_hat_with_a_bad_piece_is_left_out_and_the_piece_named(string aPart, string aField)
    {
        var errors = new List<string>();
        var text = $$"""{ "Bad": { "parts": [ { "mesh": "Sphere" }, {{aPart}} ] }, "Good": { "parts": [ { "mesh": "Cone", "color": "#FF000080" } ] } }""";

        var hats = ShopPresetFile.ReadHats(text, "Shop/Hats", errors);

        Assert.Equal(["Good"], hats.Keys);
        // The last two hex digits are the alpha: 80 is 128 of 255, about 0.502, which equals 0.5
        // at two decimals.
        Assert.Equal(0.5f, hats["Good"].Parts[0].Color.A, 2);
        var error = Assert.Single(errors);
        Assert.StartsWith("Shop/Hats: Bad: part 1: " + aField, error);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "ListPurchaser": 3 }""")]
    public void An_unreadable_preset_gives_an_empty_wardrobe_and_one_message(string aText)
    {
        // Broken JSON and a list of the wrong type both end in an empty preset and a message, not
        // an exception.
        var errors = new List<string>();
        var preset = ShopPresetFile.ReadPreset(aText, "Shop/Test", new Dictionary<string, HatPicture>(), errors);
        Assert.Empty(preset.ListPurchaser);
        Assert.Single(errors);
    }

    [Fact]
    public void The_next_prize_is_searched_from_the_given_place_then_from_the_start()
    {
        var preset = ShopFixture.SevenItems();
        foreach (var item in preset.ListPurchaser.Where(i => i.purchaseId != PurchaseId.BaseballCapBlue))
        {
            // Only index 2 stays unbought. The flag is set on the loaded record without a Save,
            // and the searches below still see it.
            PurchaserDataLoader.Load(item.purchaseId).HasBought = true;
        }

        // The first search runs only from index 5 to the end and finds nothing. The second goes on
        // from the start and reaches index 2, as it also does from 99, which lies past the end.
        Assert.Equal(-1, preset.GetNonBoughtPurchaserByFindFromInd(5).Index);
        var (found, index) = preset.GetNextNonBoughtPurchaser(5);
        Assert.Equal(2, index);
        Assert.Equal(PurchaseId.BaseballCapBlue, found.purchaseId);
        Assert.Equal(2, preset.GetNextNonBoughtPurchaser(99).Index);
        Assert.True(preset.GetNonBoughtPurchaserExist());

        PurchaserDataLoader.Load(PurchaseId.BaseballCapBlue).HasBought = true;
        Assert.False(preset.GetNonBoughtPurchaserExist());
        Assert.Equal(-1, preset.GetNextNonBoughtPurchaser(0).Index);
        Assert.True(preset.GetNextNonBoughtPurchaser(0).Item.IsEmpty);
    }

    [Fact]
    public void Locked_items_and_the_placeholder_are_never_prizes()
    {
        var preset = new ShopPurchaserPreset();
        preset.ListPurchaser.Add(new PurchaserItem { name = "Soon", purchaseId = PurchaseId.CommingSoon, image = ShopFixture.OnePiece("a") });
        preset.ListPurchaser.Add(new PurchaserItem { name = "Locked", purchaseId = PurchaseId.CrownHat, locked = true, image = ShopFixture.OnePiece("b") });
        preset.ListPurchaser.Add(new PurchaserItem { name = "Bare", purchaseId = PurchaseId.VikingHat });

        Assert.True(preset.GetNonBoughtPurchaserExist(), "an item without a picture still counts as one left to win");
        // The existence check and the search can disagree, so a caller needs to look at the index
        // even after being told that something is left.
        Assert.Equal(-1, preset.GetNextNonBoughtPurchaser(0).Index);
    }

    private void Record(LogLevel aLevel, string aMessage, object? aContext)
    {
        if (aLevel >= LogLevel.Error)
        {
            _errors.Add(aMessage);
        }
    }
}

/*
 * Checks how the save record is mapped onto separate keys of the key-value store and back. Most
 * tests use an in-memory store, where they can plant raw values before Load or inspect the keys
 * after Write; the last one goes through a real file. Prefs is global state, so the constructor
 * installs the store and Dispose closes it.
 */
using Engine.Storage;
using Game.Scripts.Models;
using Kelvane.Integrations.Config;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Models;

public sealed class SaveBoxLoaderTests : EngineTest
{
    private readonly MemoryKeyValueStore _store = new();

    public SaveBoxLoaderTests() => Prefs.Use(_store);

    public override void Dispose()
    {
        Prefs.Close();
        base.Dispose();
    }

    [Fact]
    public void An_empty_store_loads_the_defaults()
    {
        var box = SaveBoxLoader.Load(null);

        // Equivalent compares just the members listed here and ignores others on the record, so
        // the creation time, which differs on every run, stays out of it.
        Assert.Equivalent(
            new
            {
                enableSounds = true,
                enableVibro = true,
                displayLevelIndex = 0,
                locationIndex = 0,
                coins = 0,
                sessionsCount = 0,
                freeHelperMagnet = 3,
                freeHelperBack = 3,
                freeHelperFan = 3,
                hasGoChallengeTab = 3,
                freeHelperSnowflake = 3,
                hearts = 0,
                heartsPull = 0,
                freeHintCount = 2,
                reservHintCount = 0,
                freeSkipCount = 1,
                lastHeartLaunchDate = "",
                challengeTab = ChallengeId.HardLevel,
                mainMenuTab = MainMenuTabId.Selector,
                shopTab = ShopId.Wardrobe,
                hasGoShopTab = 0,
            },
            box);
    }

    [Fact]
    public void Write_stores_each_field_by_name_in_its_form_and_flushes()
    {
        var box = new SaveBox
        {
            enableSounds = false,
            coins = 250,
            lastHeartLaunchDate = "01/01/0001 00:00:00",
            shopTab = ShopId.Ink,
            challengeTab = ChallengeId.EpicLevel,
        };

        SaveBoxLoader.Write(box);

        // Booleans are stored as 0 or 1 and enumerations by name. The fallbacks -9 and "?" are
        // values that Write does not produce here, so a missing key cannot pass for a stored one.
        Assert.Equal(
            (0, 1, 250, "01/01/0001 00:00:00", "Ink", "EpicLevel", "Selector"),
            (_store.GetInt("enableSounds", -9), _store.GetInt("enableVibro", -9), _store.GetInt("coins", -9),
                _store.GetString("lastHeartLaunchDate", "?"), _store.GetString("shopTab"), _store.GetString("challengeTab"), _store.GetString("mainMenuTab")));
        Assert.False(_store.HasKey("firstLaunchDate"));
        // One flush covers the whole record, not one per field.
        Assert.Equal(1, _store.FlushCount);
    }

    /// <summary>
    /// The rule is "above zero", not "not zero": 5 reads as true but -1 as false.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void A_stored_bool_reads_true_exactly_when_above_zero(int stored, bool expected)
    {
        _store.SetInt("enableSounds", stored);

        Assert.Equal(expected, SaveBoxLoader.Load(null).enableSounds);
    }

    [Fact]
    public void Stored_enumeration_names_load_back_and_unknown_names_keep_the_default()
    {
        _store.SetString("shopTab", "Ink");
        // A name that matches no member leaves the field at its default, HardLevel, and does not
        // throw; the valid shop tab beside it still loads.
        _store.SetString("challengeTab", "NoSuchTab");

        var box = SaveBoxLoader.Load(null);

        Assert.Equal((ShopId.Ink, ChallengeId.HardLevel), (box.shopTab, box.challengeTab));
    }

    [Fact]
    public void The_date_time_is_not_stored_so_a_loaded_record_holds_its_own_creation_time()
    {
        // The 2001 date goes in but has no key, so Load returns a record with a fresh date.
        SaveBoxLoader.Write(new SaveBox { firstLaunchDate = new DateTime(2001, 2, 3) });
        var before = DateTime.Now;

        var loaded = SaveBoxLoader.Load(null);

        // The lower bound allows one second of slack before the time taken just ahead of Load.
        Assert.InRange(loaded.firstLaunchDate, before.AddSeconds(-1), DateTime.Now);
    }

    [Fact]
    public void A_record_written_to_the_file_store_survives_reopening()
    {
        var dir = Directory.CreateTempSubdirectory("pindle-savebox-");
        try
        {
            var path = Path.Combine(dir.FullName, Prefs.FileName);
            Prefs.Use(SqliteKeyValueStore.Open(path));
            SaveBoxLoader.Write(new SaveBox { enableVibro = false, hearts = 6, shopTab = ShopId.Ink, lastHeartLaunchDate = "x" });
            // Closing before the second Open makes the values come from the file and not from the
            // first store's memory.
            Prefs.Close();

            Prefs.Use(SqliteKeyValueStore.Open(path));
            var box = SaveBoxLoader.Load(null);

            Assert.Equal((false, 6, ShopId.Ink, "x"), (box.enableVibro, box.hearts, box.shopTab, box.lastHeartLaunchDate));
        }
        finally
        {
            // Close comes before the delete because an open database file can keep its folder from
            // being removed. It also runs when an assertion fails, so the folder does not stay
            // behind.
            Prefs.Close();
            dir.Delete(true);
        }
    }
}

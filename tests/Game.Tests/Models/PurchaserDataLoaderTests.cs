/*
 * Checks how purchase records travel between memory and the key-value store, one JSON text per
 * item. Load returns a shared record that stays in memory, so tests that want to see the stored
 * text read again call Restart, which resets the engine's state and installs the same store.
 * Errors are collected through the log event, because a broken record is reported there and not
 * thrown.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Scripts.Models;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Models;

public sealed class PurchaserDataLoaderTests : EngineTest
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly List<string> _errors = [];

    public PurchaserDataLoaderTests()
    {
        Prefs.Use(_store);
        // The event is static, so Dispose has to unsubscribe or this instance would go on
        // recording during later tests.
        Log.MessageLogged += Record;
    }

    public override void Dispose()
    {
        Log.MessageLogged -= Record;
        Prefs.Close();
        base.Dispose();
    }

    /// <summary>A new run of the game over the same store: the loader's records are read again.</summary>
    private void Restart()
    {
        // The reset makes the loader forget its records; the store object survives, as saved data
        // would between two runs.
        EngineLoop.ResetAll();
        Prefs.Use(_store);
    }

    [Fact]
    public void A_record_is_stored_as_JSON_text_under_its_item_name_and_read_back_after_a_restart()
    {
        var record = PurchaserDataLoader.Load(PurchaseId.CowboyHat);
        record.HasBought = true;
        PurchaserDataLoader.Save(record);

        // Booleans are stored as the strings "True" and "False", and the exact spacing of the text
        // is part of the check.
        Assert.Equal("""{ "PurchaseId": "CowboyHat", "HasSelected": "False", "HasBought": "True" }""", _store.GetString("purchaser_CowboyHat"));
        Assert.True(_store.FlushCount > 0);

        Restart();
        var again = PurchaserDataLoader.Load(PurchaseId.CowboyHat);
        Assert.True(again.HasBought);
        Assert.False(again.HasSelected);
    }

    [Fact]
    public void The_top_hat_keeps_its_Cyrillic_first_letter_in_its_key()
    {
        // The member's first letter is U+0421, which looks like a Latin C. The keys below spell it
        // as an escape so the two cannot be mixed up; changing the letter would orphan the records
        // already saved under it.
        var record = PurchaserDataLoader.Load(PurchaseId.СylinderHat);
        record.HasSelected = true;
        PurchaserDataLoader.Save(record);

        Assert.True(_store.HasKey("purchaser_\u0421ylinderHat"));
        Assert.False(_store.HasKey("purchaser_CylinderHat"));
        Assert.Contains("\"PurchaseId\": \"\u0421ylinderHat\"", _store.GetString("purchaser_\u0421ylinderHat"));

        Restart();
        Assert.True(PurchaserDataLoader.Load(PurchaseId.СylinderHat).HasSelected);
    }

    [Fact]
    public void Every_caller_gets_the_same_record_and_a_missing_entry_is_a_fresh_one()
    {
        var first = PurchaserDataLoader.Load(PurchaseId.PirateHat);
        Assert.Same(first, PurchaserDataLoader.Load(PurchaseId.PirateHat));
        Assert.False(first.HasBought);
        Assert.False(first.HasSelected);
        // Loading a missing item creates the record in memory only; nothing is written until Save.
        Assert.False(_store.HasKey("purchaser_PirateHat"));
    }

    /// <summary>
    /// In order: not JSON, not an object, another item's id, an unknown id, a value that is no
    /// boolean, and a missing field. A single bad field discards the whole record, so HasBought
    /// "True" does not count in the fifth case.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "PurchaseId": "PirateHat", "HasSelected": "True", "HasBought": "True" }""")]
    [InlineData("""{ "PurchaseId": "Sombrero", "HasSelected": "True", "HasBought": "True" }""")]
    [InlineData("""{ "PurchaseId": "CowboyHat", "HasSelected": "Maybe", "HasBought": "True" }""")]
    [InlineData("""{ "PurchaseId": "CowboyHat", "HasSelected": "True" }""")]
    public void An_unreadable_record_counts_as_not_owned_is_logged_once_and_is_replaced_by_the_next_save(string aStored)
    {
        _store.SetString("purchaser_CowboyHat", aStored);

        var record = PurchaserDataLoader.Load(PurchaseId.CowboyHat);
        // The second Load gets the record already in memory, so the bad text is not parsed and
        // logged again.
        PurchaserDataLoader.Load(PurchaseId.CowboyHat);

        Assert.False(record.HasBought);
        Assert.False(record.HasSelected);
        // Counts just the errors that name this key; unrelated errors do not affect the result.
        Assert.Single(_errors, e => e.Contains("purchaser_CowboyHat", StringComparison.Ordinal));

        record.HasSelected = true;
        PurchaserDataLoader.Save(record);
        Assert.Equal("""{ "PurchaseId": "CowboyHat", "HasSelected": "True", "HasBought": "False" }""", _store.GetString("purchaser_CowboyHat"));
    }

    [Fact]
    public void Preloading_reads_every_item()
    {
        _store.SetString("purchaser_WitchHat", """{ "PurchaseId": "WitchHat", "HasSelected": "False", "HasBought": "True" }""");
        PurchaserDataLoader.PreloadData();
        // With the stored entry gone, HasBought can be true only if preloading had already read
        // it.
        _store.DeleteKey("purchaser_WitchHat");

        Assert.True(PurchaserDataLoader.Load(PurchaseId.WitchHat).HasBought);
    }

    private void Record(LogLevel aLevel, string aMessage, object? aContext)
    {
        if (aLevel >= LogLevel.Error)
        {
            _errors.Add(aMessage);
        }
    }
}

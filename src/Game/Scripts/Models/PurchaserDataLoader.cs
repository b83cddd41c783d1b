using Engine;
using Engine.Storage;
using Quennet.Json;
using Quennet.Utils;

namespace Game.Scripts.Models;

/// <summary>
/// The wardrobe records in the key-value store, one entry per item under "purchaser_" + the item's
/// name, as JSON text: <c>{ "PurchaseId": "CowboyHat", "HasSelected": "False", "HasBought": "True" }</c>.
/// Each record is read once and then kept: every caller gets and changes the same object, and every
/// change is saved at once. A stored value that cannot be read as the record of its own item (not
/// JSON, another or an unknown item, flags that are not True or False) counts as a fresh record (not
/// bought, not selected), is logged once, and is replaced by the next save.
/// </summary>
public static class PurchaserDataLoader
{
    /// <summary>Longest stored value read; a record is about 80 characters.</summary>
    public const int MaxStoredLength = 1024;

    // The key prefix keeps the name this loader has always documented it by.
#pragma warning disable IDE1006
    private const string _preffix = "purchaser_";
#pragma warning restore IDE1006

    private static readonly List<PurchaserData> _cache = [];

    [StaticReset]
    private static void ResetStatics() => _cache.Clear();

    /// <summary>The store key of an item's record.</summary>
    public static string KeyOf(PurchaseId aPurchaseId) => _preffix + aPurchaseId;

    /// <summary>The record of an item: read from the store at the first request, then the same object.</summary>
    public static PurchaserData Load(PurchaseId aPurchaseId)
    {
        foreach (var cached in _cache)
        {
            if (cached.PurchaseId == aPurchaseId)
            {
                return cached;
            }
        }

        var record = new PurchaserData(aPurchaseId);
        var stored = Prefs.GetString(KeyOf(aPurchaseId));
        if (!string.IsNullOrEmpty(stored) && !TryRead(aPurchaseId, stored, record, out var problem))
        {
            A.Error($"PurchaserDataLoader: the stored record {KeyOf(aPurchaseId)} is unreadable ({problem}); it counts as not bought and not selected until it is saved again");
        }

        _cache.Add(record);
        return record;
    }

    /// <summary>Stores the record under its key and flushes the store at once.</summary>
    public static void Save(PurchaserData aPurchaserData)
    {
        ArgumentNullException.ThrowIfNull(aPurchaserData);
        Prefs.SetString(KeyOf(aPurchaserData.PurchaseId), QenJSON.Serialize(aPurchaserData).ToString());
        Prefs.Flush();
    }

    /// <summary>Loads every item's record, in ascending order of the item values.</summary>
    public static void PreloadData()
    {
        foreach (var id in Enum.GetValues<PurchaseId>())
        {
            Load(id);
        }
    }

    private static bool TryRead(PurchaseId aPurchaseId, string aStored, PurchaserData aRecord, out string aProblem)
    {
        if (aStored.Length > MaxStoredLength)
        {
            aProblem = $"{aStored.Length} characters long";
            return false;
        }

        if (!QenJSON.TryParse(aStored, out var item, out var error) || item is not QenJSONObject json)
        {
            aProblem = item is null ? "not JSON: " + error : "not a JSON object";
            return false;
        }

        var id = json["PurchaseId"]?.Value;
        if (id != aPurchaseId.ToString())
        {
            aProblem = id is null ? "no PurchaseId" : $"it names the item \"{id}\"";
            return false;
        }

        if (!TryFlag(json, "HasSelected", out var selected) || !TryFlag(json, "HasBought", out var bought))
        {
            aProblem = "HasSelected and HasBought must each be True or False";
            return false;
        }

        aRecord.HasSelected = selected;
        aRecord.HasBought = bought;
        aProblem = "";
        return true;
    }

    private static bool TryFlag(QenJSONObject aJson, string aKey, out bool aValue)
    {
        aValue = false;
        return aJson[aKey] is { } member && !member.HasChildren && bool.TryParse(member.Value, out aValue);
    }
}

using Quennet.Json;

namespace Game.Scripts.Models;

/// <summary>
/// The stored record of one wardrobe item: whether it is bought and whether it is selected (worn).
/// Get it from <see cref="PurchaserDataLoader.Load"/>, which hands every caller the same object.
/// </summary>
public sealed class PurchaserData
{
    [JsonField("PurchaseId")]
    public PurchaseId PurchaseId;

    [JsonField("HasSelected")]
    public bool HasSelected;

    [JsonField("HasBought")]
    public bool HasBought;

    public PurchaserData(PurchaseId aPurchaseId) => PurchaseId = aPurchaseId;
}

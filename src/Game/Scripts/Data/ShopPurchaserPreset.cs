using Game.Scripts.Models;

namespace Game.Scripts.Data;

/// <summary>
/// The wardrobe's list of items (a content asset: names, prices, pictures, locks, in shop order) and
/// the searches the chests and the boot sequence make over it against the stored records.
/// </summary>
public sealed class ShopPurchaserPreset
{
    /// <summary>Several hats may be selected (worn in turn by successive balls) at once.</summary>
    public bool AllowMultiSelect;

    /// <summary>The items, in shop order.</summary>
    public List<PurchaserItem> ListPurchaser = [];

    /// <summary>True when some item can still be won: not the placeholder, not bought, not locked.</summary>
    public bool GetNonBoughtPurchaserExist()
    {
        foreach (var item in ListPurchaser)
        {
            if (IsPrize(item))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first item at or after <paramref name="startInd"/> that can be won and has a picture, with its index; else an empty item and -1.</summary>
    public (PurchaserItem Item, int Index) GetNonBoughtPurchaserByFindFromInd(int startInd)
    {
        for (var i = Math.Max(0, startInd); i < ListPurchaser.Count; i++)
        {
            var item = ListPurchaser[i];
            if (IsPrize(item) && item.image is not null)
            {
                return (item, i);
            }
        }

        return (default, -1);
    }

    /// <summary>Searches from <paramref name="aStartInd"/> (from 0 when that is past the end), then again from 0.</summary>
    public (PurchaserItem Item, int Index) GetNextNonBoughtPurchaser(int aStartInd)
    {
        var start = aStartInd < ListPurchaser.Count ? aStartInd : 0;
        var found = GetNonBoughtPurchaserByFindFromInd(start);
        return found.Index >= 0 ? found : GetNonBoughtPurchaserByFindFromInd(0);
    }

    /// <summary>The item becomes bought and selected, and is saved.</summary>
    public void UnlockPurchaser(PurchaseId aPurchaseId)
    {
        var record = PurchaserDataLoader.Load(aPurchaseId);
        record.HasBought = true;
        record.HasSelected = true;
        PurchaserDataLoader.Save(record);
    }

    /// <summary>Every listed item that is selected is unselected and saved.</summary>
    public void UnselectAll(IEnumerable<PurchaserItem> aItems)
    {
        foreach (var item in aItems)
        {
            var record = PurchaserDataLoader.Load(item.purchaseId);
            if (record.HasSelected)
            {
                record.HasSelected = false;
                PurchaserDataLoader.Save(record);
            }
        }
    }

    /// <summary>The index of the item with that id, or -1.</summary>
    public int IndexOf(PurchaseId aPurchaseId) => ListPurchaser.FindIndex(i => i.purchaseId == aPurchaseId);

    private static bool IsPrize(PurchaserItem aItem) =>
        aItem.purchaseId != PurchaseId.CommingSoon && !aItem.locked && !PurchaserDataLoader.Load(aItem.purchaseId).HasBought;
}

using Game.Scripts.Models;

namespace Game.Scripts;

/// <summary>The start-up steps of the wardrobe records.</summary>
public sealed partial class Main
{
    /// <summary>Preloads every wardrobe record; the no-hat item is bought and selected when it is not bought yet (a first start).</summary>
    private static void PrepareShopRecords()
    {
        PurchaserDataLoader.PreloadData();
        var noHat = PurchaserDataLoader.Load(PurchaseId.NoHeadgear);
        if (!noHat.HasBought)
        {
            WearNoHat(noHat);
        }
    }

    /// <summary>With the shop switched off, every wardrobe item is taken off and the no-hat item is worn again.</summary>
    private static void ResetWardrobeSelection()
    {
        if (GameManager.Get<GameData>()?.ShopWardrobePreset is { } preset)
        {
            preset.UnselectAll(preset.ListPurchaser);
        }

        WearNoHat(PurchaserDataLoader.Load(PurchaseId.NoHeadgear));
    }

    private static void WearNoHat(PurchaserData aNoHat)
    {
        aNoHat.HasSelected = true;
        aNoHat.HasBought = true;
        PurchaserDataLoader.Save(aNoHat);
    }
}

using Engine;
using Game.Scripts;
using Game.Scripts.Data;
using Game.Scripts.Models;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// Hands out the selected hats to the balls of a level: with one selected hat every ball wears it;
/// with several, successive balls (in one level and across levels) wear them in shop order,
/// wrapping round; the no-hat item selected alone means no hat.
/// </summary>
public sealed class WardrobeControler : Component
{
    private ShopPurchaserPreset? _preset;

    [StaticReset]
    private static void ResetStatics() => IndHatInLevel = -1;

    /// <summary>The shop index of the hat handed out last (-1 before the first); lives for the whole run.</summary>
    public static int IndHatInLevel { get; set; } = -1;

    /// <summary>The hat for the next ball, or none.</summary>
    public HatPicture? GetNextHat()
    {
        _preset = GameManager.Get<GameData>()?.ShopWardrobePreset;
        if (_preset is null)
        {
            return null;
        }

        var start = IndHatInLevel + 1;
        if (start >= _preset.ListPurchaser.Count)
        {
            start = 0;
        }

        IndHatInLevel = start;
        if (GetHatByFindFromInd(start) is { } hat)
        {
            return hat;
        }

        IndHatInLevel = 0;
        return GetHatByFindFromInd(0);
    }

    /// <summary>The first selected hat (not the no-hat item) at or after <paramref name="startInd"/>; <see cref="IndHatInLevel"/> becomes its index.</summary>
    public HatPicture? GetHatByFindFromInd(int startInd)
    {
        if (_preset is null)
        {
            return null;
        }

        for (var i = Math.Max(0, startInd); i < _preset.ListPurchaser.Count; i++)
        {
            var item = _preset.ListPurchaser[i];
            if (item.purchaseId != PurchaseId.NoHeadgear && PurchaserDataLoader.Load(item.purchaseId).HasSelected)
            {
                IndHatInLevel = i;
                return item.image;
            }
        }

        return null;
    }
}

using Engine;
using Engine.UI;
using Game.Scripts.Models;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The look of a shop item's icon in one mode.</summary>
[Serialized]
public sealed class IconPurchaseItem
{
    public PurchaserMode Mode;

    /// <summary>The look itself; shown only in its mode.</summary>
    public GameObject? Content;

    public Text? NamePurchase;

    public Text? Price;

    /// <summary>The coin next to the price; a purchase's coins fly to it.</summary>
    public RectTransform? ImageCoin;

    /// <summary>The item's picture.</summary>
    public Image? ImagePurchase;
}

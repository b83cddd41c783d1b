using Game.Scripts.Models;

namespace Game.Scripts.Data;

/// <summary>One wardrobe item as the preset lists it.</summary>
public struct PurchaserItem
{
    /// <summary>The name shown in the shop.</summary>
    public string name;

    /// <summary>Keeps the item out of the chests' prizes.</summary>
    public bool locked;

    /// <summary>The hat; none for an item without a picture (the no-hat item).</summary>
    public HatPicture? image;

    /// <summary>A frame picture; not read by the game.</summary>
    public HatPicture? bolder;

    public PurchaseId purchaseId;

    /// <summary>The price in coins.</summary>
    public int price;

    /// <summary>Not read by the game.</summary>
    public bool adsBuy;

    /// <summary>True for the empty item that searches return when they find nothing.</summary>
    public readonly bool IsEmpty => name is null;
}

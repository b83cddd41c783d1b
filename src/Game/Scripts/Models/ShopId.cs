namespace Game.Scripts.Models;

/// <summary>Sub-tabs of the shop.</summary>
public enum ShopId
{
    Ink = 0,
    Wardrobe = 1,
}

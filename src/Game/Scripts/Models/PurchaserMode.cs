namespace Game.Scripts.Models;

/// <summary>How an item's icon looks.</summary>
public enum PurchaserMode
{
    CommingSoon = 0,
    Close = 1,

    /// <summary>For sale.</summary>
    Open = 2,
    Bought = 3,
}

namespace Game.Scripts.Models;

/// <summary>
/// The wardrobe's items. The values jump from 7 to 20. The first letter of <see cref="СylinderHat"/>
/// is the Cyrillic capital Es (U+0421), not a Latin C: it is part of the name and so of the item's
/// storage key ("purchaser_СylinderHat"), which players' stores already hold. Do not "correct" it.
/// </summary>
public enum PurchaseId
{
    CowboyHat = 0,
    BaseballCapBlue = 1,
    BaseballCapWhite = 2,
    PirateHat = 3,
    SpaceHelmet = 4,
    EarflapHat = 5,

    /// <summary>The item that means no hat; owned and selected from the first start.</summary>
    NoHeadgear = 6,

    /// <summary>A placeholder item; never offered as a prize.</summary>
    CommingSoon = 7,
    СylinderHat = 20,
    CapHat = 21,
    CrownHat = 22,
    MexicoHat = 23,
    PoliceHat = 24,
    VikingHat = 25,
    WitchHat = 26,
    Empty = 27,
}

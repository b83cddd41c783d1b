namespace Game.GameMeta.MainMenuPopup;

/// <summary>The wardrobe sub-tab of the shop: the hats.</summary>
public sealed class WardrobeSystem : BasePurchaseSystem
{
}

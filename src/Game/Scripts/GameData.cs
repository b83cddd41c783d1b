using Engine;
using Game.Scripts.Data;

namespace Game.Scripts;

/// <summary>Editor data shared by the menus. Its controller steps do nothing.</summary>
public sealed class GameData : Component, IGameController
{
    /// <summary>The wardrobe's items (the shipped asset, set when the first scene is built).</summary>
    public ShopPurchaserPreset? ShopWardrobePreset;

    public void Initialize()
    {
    }

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }
}

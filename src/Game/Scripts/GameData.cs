using Engine;

namespace Game.Scripts;

/// <summary>Editor data shared by the menus. Its controller steps do nothing.</summary>
public sealed class GameData : Component, IGameController
{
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

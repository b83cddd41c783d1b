using Engine;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>An empty panel: all three steps do nothing.</summary>
public sealed class SkinSystem : Component, ISystemUI
{
    public void Initialize()
    {
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }
}

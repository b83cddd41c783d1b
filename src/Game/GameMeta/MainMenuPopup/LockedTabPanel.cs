using Engine;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The panel of a tab whose content is not part of the game yet: a notice that shows and hides with its tab.</summary>
public sealed class LockedTabPanel : Component, ISystemUI
{
    public void Initialize()
    {
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}

using Engine;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// One entry of a switch system: a switch button and the panel it shows, both found among the
/// object's direct children. The entry is known by its object's name ("Selector", "Shop", "Wardrobe", ...).
/// </summary>
public sealed class SwitchComposit : Component
{
    public ISwitchButton? SwitchButton { get; private set; }

    public ISystemUI? System { get; private set; }

    /// <summary>Finds the button and the panel among the direct children; the last of each kind wins. A missing one is logged.</summary>
    public void Initialize()
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<ISwitchButton>() is { } button)
            {
                SwitchButton = button;
            }

            if (child.GameObject.GetComponent<ISystemUI>() is { } system)
            {
                System = system;
            }
        }

        if (SwitchButton is null || System is null)
        {
            A.Error("SwitchComposit Initialize SwitchButton='" + SwitchButton + "'  System='" + System + "'");
        }
    }
}

using Engine;
using Game.Scripts.Models;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The shop tab: a nested switch between the ink and the wardrobe sub-tabs, opening on the one shown last.</summary>
public sealed class ShopSystem : Component, ISystemUI
{
    /// <summary>The switch of the two sub-tabs (composites named "Ink" and "Wardrobe").</summary>
    public SwitchSystem? SwitchSystem;

    private bool _subscribed;

    public void Initialize()
    {
        SwitchSystem?.Initialize();
        if (SwitchSystem is not null && !_subscribed)
        {
            SwitchSystem.EventSwitched += OnEventButtonSwiched;
            _subscribed = true;
        }

        A.Log("ShopSystem Initialize");
    }

    public void Show()
    {
        A.Log("ShopSystem Show");
        GameObject.SetActive(true);
        SwitchSystem?.ActivateCompositByName(SaveBoxLoader.Load().shopTab.ToString());
        var box = SaveBoxLoader.Load();
        box.hasGoShopTab = 1;
        SaveBoxLoader.Write(box);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Remembers the sub-tab switched to, for the next time the shop opens.</summary>
    public void OnEventButtonSwiched(string aCompositName)
    {
        if (!Enum.TryParse<ShopId>(aCompositName, false, out var tab) || !Enum.IsDefined(tab))
        {
            A.Error("ShopSystem: the sub-tab '" + aCompositName + "' is not a shop tab");
            return;
        }

        var box = SaveBoxLoader.Load();
        box.shopTab = tab;
        SaveBoxLoader.Write(box);
    }
}

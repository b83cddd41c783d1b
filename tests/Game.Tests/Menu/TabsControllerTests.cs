/*
 * Checks the shop's row of tabs: which one is coloured as selected, what is saved and which events
 * are raised. The constructor builds three image tabs and a label under one row, and Activate has
 * to come before clicks because it takes the selection from the save.
 */
using Engine.Mathematics;
using Engine.Storage;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Menu;

public sealed class TabsControllerTests : EngineTest
{
    private readonly TabsController _tabs;

    public TabsControllerTests()
    {
        Prefs.Use(new MemoryKeyValueStore());
        var row = Make("Tabs");
        _tabs = row.AddComponent<TabsController>();
        _tabs.ColorDefault = Color.White;
        _tabs.ColorSelected = Color.Red;
        for (var i = 0; i < 3; i++)
        {
            Make("Tab" + i, row).AddComponent<Image>();
        }

        // A child with no Image: the three-colour lists below show that it does not become a
        // button.
        Make("Label", row);
    }

    private Color[] Colors => _tabs.Buttons.Select(b => b.Color).ToArray();

    [Fact]
    public void Activate_selects_the_saved_tab_and_a_click_selects_and_saves_another()
    {
        var box = SaveBoxLoader.Load();
        box.idShopTab = 1;
        SaveBoxLoader.Write(box);
        var selected = new List<int>();
        _tabs.EventSelected += selected.Add;

        _tabs.Activate();
        Assert.Equal([Color.White, Color.Red, Color.White], Colors);

        _tabs.OnButtonClick(2);
        Assert.Equal([Color.White, Color.White, Color.Red], Colors);
        Assert.Equal(2, SaveBoxLoader.Load().idShopTab);
        // Activate raises the event too, so the saved tab 1 comes before the clicked tab 2.
        Assert.Equal([1, 2], selected);
    }

    [Fact]
    public void A_locked_row_ignores_clicks()
    {
        _tabs.Activate();
        _tabs.SetLockAllTabs(true);
        _tabs.OnButtonClick(2);
        // The empty store gives tab 0, and the locked click on 2 changes neither the colours nor
        // the save.
        Assert.Equal([Color.Red, Color.White, Color.White], Colors);
        Assert.Equal(0, SaveBoxLoader.Load().idShopTab);
    }
}

namespace Game.Scripts.Models;

/// <summary>Tabs of the main menu.</summary>
public enum MainMenuTabId
{
    Selector = 0,
    Shop = 1,
    Challenge = 2,
}

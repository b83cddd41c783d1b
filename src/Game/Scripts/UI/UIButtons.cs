using Engine;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Binds the click of a screen's button object to its handler.</summary>
public static class UIButtons
{
    /// <summary>Calls <paramref name="aHandler"/> on every click of the button on <paramref name="aButton"/>; nothing without one.</summary>
    public static void Bind(GameObject? aButton, Action aHandler)
    {
        if (aButton?.GetComponent<Button>() is { } button)
        {
            button.Clicked += aHandler;
        }
    }
}

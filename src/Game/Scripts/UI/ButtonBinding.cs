using Engine;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Binds a handler to the button on a screen object (what an editor binding does).</summary>
public static class ButtonBinding
{
    /// <summary>Calls <paramref name="aHandler"/> when the button on <paramref name="aButton"/> is clicked; nothing when there is none.</summary>
    public static void OnClick(GameObject? aButton, Action aHandler)
    {
        if (aButton?.GetComponent<Button>() is { } button)
        {
            button.Clicked += aHandler;
        }
    }
}

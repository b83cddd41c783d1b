namespace Engine.UI;

/// <summary>Fades a widget and its children together, and can make them ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity multiplied into every graphic below; default 1.</summary>
    public float Alpha = 1f;

    /// <summary>When off, nothing below takes the pointer (presses pass through); default on.</summary>
    public bool BlocksRaycasts = true;
}

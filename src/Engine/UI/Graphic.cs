using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A widget that draws in its <see cref="RectTransform"/> (added with it when missing). Graphics draw in
/// hierarchy order under their canvas and, when <see cref="RaycastTarget"/> is set, take the pointer.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    /// <summary>Colour (tint); its alpha is the opacity. Default white.</summary>
    public Color Color = Color.White;

    /// <summary>Whether a press on this graphic reaches it (and stops there); default on.</summary>
    public bool RaycastTarget = true;

    /// <summary>The widget's rectangle.</summary>
    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Opacity, the colour's alpha (0 transparent to 1 opaque).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected internal override void Awake() => _ = RectTransform;
}

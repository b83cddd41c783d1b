using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture or a plain shape in its rectangle, tinted by its colour, optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    [Serialized]
    private float _fillAmount = 1f;

    /// <summary>The picture; none draws the plain <see cref="Shape"/> in the colour.</summary>
    public Texture? Sprite;

    /// <summary>The shape drawn without a picture; default rectangle.</summary>
    public ImageShape Shape = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in reference units; default 24.</summary>
    public float CornerRadius = 24f;

    /// <summary>Keeps the picture's proportions inside the rectangle (letterboxed).</summary>
    public bool PreserveAspect;

    /// <summary>How a partial fill shows; default horizontal.</summary>
    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>Fraction shown, 0 (nothing) to 1 (all); values outside are clamped. Default 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The part of the rectangle a horizontal or vertical fill shows, in the same units as
    /// <paramref name="rect"/> (a radial fill keeps the whole rectangle and cuts a slice).
    /// </summary>
    public Rect FilledRect(Rect rect) => FillMethod switch
    {
        FillMethod.Horizontal => rect with { Width = rect.Width * _fillAmount },
        FillMethod.Vertical => new Rect(rect.X, rect.Bottom - (rect.Height * _fillAmount), rect.Width, rect.Height * _fillAmount),
        _ => rect,
    };
}

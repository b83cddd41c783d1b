namespace Engine.UI;

/// <summary>
/// A text label in its rectangle, in the shipped font (content/fonts). Characters the font lacks (emoji)
/// are drawn as a simple placeholder glyph. Lines break at "\n" and, with <see cref="Wrap"/>, between
/// words; text still too large for the rectangle shrinks to fit when <see cref="ShrinkToFit"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    /// <summary>The text shown; default empty.</summary>
    public string Value = "";

    /// <summary>Letter height in reference units; default 64.</summary>
    public float FontSize = 64f;

    /// <summary>Placement in the rectangle; default centred.</summary>
    public TextAlignment Alignment = TextAlignment.MiddleCenter;

    /// <summary>Makes lines that are too wide smaller until they fit; default on.</summary>
    public bool ShrinkToFit = true;

    /// <summary>Breaks lines between words to fit the rectangle's width (before shrinking); default on.</summary>
    public bool Wrap = true;

    /// <summary>What the drawing back end prepared for <see cref="RenderCacheKey"/> (encoded lines, measures).</summary>
    internal object? RenderCache;

    /// <summary>The text <see cref="RenderCache"/> was prepared for.</summary>
    internal string? RenderCacheKey;

    /// <summary>Sets <see cref="Value"/> (for call chains).</summary>
    public Text SetText(string value)
    {
        Value = value ?? "";
        return this;
    }
}

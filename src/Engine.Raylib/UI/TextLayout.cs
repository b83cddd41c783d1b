namespace Engine.Raylib.UI;

/// <summary>A text prepared for drawing: its encoded lines and their widths at the font's base size.</summary>
internal sealed class TextLayout
{
    public TextLayout(byte[][] lines, float[] widths, int wrapWidth)
    {
        Lines = lines;
        Widths = widths;
        WrapWidth = wrapWidth;
    }

    /// <summary>The width (font base-size pixels) the lines were broken for; 0 when not wrapped.</summary>
    public int WrapWidth { get; }

    public byte[][] Lines { get; }

    public float[] Widths { get; }
}

namespace Engine.Raylib.UI;

/// <summary>A text prepared for drawing: its encoded lines and their widths at the font's base size.</summary>
internal sealed class TextLayout
{
    public TextLayout(byte[][] lines, float[] widths)
    {
        Lines = lines;
        Widths = widths;
    }

    public byte[][] Lines { get; }

    public float[] Widths { get; }
}

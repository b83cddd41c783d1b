using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A picture: either an image file of the content folder or pixels made in code (procedural pictures).
/// The back end uploads it once when it is first drawn and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture
{
    private Texture(string name, int width, int height, byte[]? pixels, string? file)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        File = file;
    }

    /// <summary>A name for messages.</summary>
    public string Name { get; }

    /// <summary>Width in pixels (0 for a file until the back end has read it).</summary>
    public int Width { get; internal set; }

    /// <summary>Height in pixels (0 for a file until the back end has read it).</summary>
    public int Height { get; internal set; }

    /// <summary>RGBA bytes, row by row from the top, for a texture made in code; none for a file.</summary>
    public byte[]? Pixels { get; }

    /// <summary>The image file (relative to the content folder) for a texture read from a file.</summary>
    public string? File { get; }

    /// <summary>Incremented by <see cref="Apply"/> so the back end knows to upload the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>A texture read from a PNG file of the content folder (for instance "pictures/coin.png").</summary>
    public static Texture FromFile(string contentRelativePath) =>
        new(contentRelativePath, 0, 0, null, contentRelativePath);

    /// <summary>A blank (transparent) texture of the given size to be filled with <see cref="SetPixel"/>.</summary>
    public static Texture Create(string name, int width, int height)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a size of at least 1 x 1, not {width} x {height}.");
        }

        return new Texture(name, width, height, new byte[width * height * 4], null);
    }

    /// <summary>Sets one pixel (x from the left, y from the top); call <see cref="Apply"/> when done.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (Pixels is null || (uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Reads one pixel of a texture made in code (transparent outside or for a file).</summary>
    public Color GetPixel(int x, int y)
    {
        if (Pixels is null || (uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return Color.Clear;
        }

        var i = ((y * Width) + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Version++;

    private static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0, 255);
}

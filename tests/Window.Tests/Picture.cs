/*
 * Copies a picture file into a managed array once, so that tests can ask for pixels by column and
 * row after the file and raylib's image are gone. The colour predicates compare channels loosely
 * rather than exactly, and Describe turns a colour into text for failure messages.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>A PNG read into memory, for checking pixels.</summary>
internal sealed class Picture
{
    private readonly Color[] _pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Rl.LoadImage(path);
        // LoadImage reports a failure by an empty image, not by an exception.
        if (image.Width == 0)
        {
            throw new InvalidDataException($"'{path}' is not a readable picture.");
        }

        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[(y * image.Width) + x] = Rl.GetImageColor(image, x, y);
                }
            }

            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            // The image holds unmanaged memory that the garbage collector does not free, so it is
            // released even when the copying throws.
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// Row by row from the top; x must stay below Width, or the index lands in a later row.
    /// </summary>
    public Color this[int x, int y] => _pixels[(y * Width) + x];

    /// <summary>
    /// Packs red, green and blue into one integer, so colours differing only in alpha count as one.
    /// </summary>
    public int DistinctColours => _pixels.Select(c => (c.R << 16) | (c.G << 8) | c.B).Distinct().Count();

    public static bool IsReddish(Color c) => c.R > 150 && c.R > c.G * 2 && c.R > c.B * 2;

    /// <summary>
    /// Green is held to a weaker limit than red, so a sky blue such as (80, 180, 240) passes: 240
    /// is above 160 and above 234.
    /// </summary>
    public static bool IsBluish(Color c) => c.B > 150 && c.B > c.R * 2 && c.B > c.G * 1.3;

    public static bool IsGreenish(Color c) => c.G > 120 && c.G > c.R * 1.3 && c.G > c.B * 1.3;

    public static bool IsLight(Color c) => c.R > 200 && c.G > 200 && c.B > 200;

    public static string Describe(Color c) => $"rgb({c.R}, {c.G}, {c.B})";
}

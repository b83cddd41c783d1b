using System.Numerics;
using Engine.Raylib.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace App.Levels;

/// <summary>
/// Joins level pictures into one: a grid of thumbnails in list order, each under a caption of its
/// number (large) and scene name (as large as fits the thumbnail's width), in the game's font.
/// </summary>
public static class ContactSheet
{
    /// <summary>Thumbnails per row.</summary>
    public const int Columns = 8;

    /// <summary>Thumbnail width in pixels; the height keeps the pictures' portrait proportion.</summary>
    public const int ThumbWidth = 216;

    private const int Gap = 8;
    private const int NumberSize = 34;
    private const int NameSize = 26;
    private const int SmallestName = 15;
    private const int Caption = NumberSize + NameSize + 10;

    /// <summary>
    /// Writes the sheet of <paramref name="aPictures"/> (PNG files) to <paramref name="aPath"/>, numbering them
    /// from <paramref name="aFirstNumber"/> (the list position of the first); false when nothing could be read or written.
    /// </summary>
    public static bool Write(IReadOnlyList<string> aPictures, string aPath, int aFirstNumber = 1)
    {
        var images = new List<(Image Image, string Name)>();
        try
        {
            foreach (var path in aPictures)
            {
                var image = Rl.LoadImage(path);
                if (image.Width > 0 && image.Height > 0)
                {
                    images.Add((image, Path.GetFileNameWithoutExtension(path)));
                }
            }

            if (images.Count == 0)
            {
                return false;
            }

            var first = images[0].Image;
            var thumbHeight = (int)Math.Round(ThumbWidth * (double)first.Height / first.Width);
            var rows = (images.Count + Columns - 1) / Columns;
            var columns = Math.Min(Columns, images.Count);
            var width = Gap + (columns * (ThumbWidth + Gap));
            var height = Gap + (rows * (thumbHeight + Caption + Gap));
            var sheet = Rl.GenImageColor(width, height, new Color(28, 30, 38, 255));
            var font = ShippedFont.LoadAscii(NumberSize, out var loaded);
            try
            {
                for (var i = 0; i < images.Count; i++)
                {
                    var (image, name) = images[i];
                    var x = Gap + (i % Columns * (ThumbWidth + Gap));
                    var y = Gap + (i / Columns * (thumbHeight + Caption + Gap));
                    var source = new Rectangle(0, 0, image.Width, image.Height);
                    var target = new Rectangle(x, y + Caption, ThumbWidth, thumbHeight);
                    Rl.ImageDraw(ref sheet, image, source, target, Color.White);
                    Rl.ImageDrawTextEx(ref sheet, font, (aFirstNumber + i).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(x + 2, y), NumberSize, 1, new Color(255, 214, 92, 255));
                    var size = NameSize;
                    while (size > SmallestName && Rl.MeasureTextEx(font, name, size, 1).X > ThumbWidth - 4)
                    {
                        size--;
                    }

                    Rl.ImageDrawTextEx(ref sheet, font, name, new Vector2(x + 2, y + NumberSize + 2), size, 1, new Color(235, 235, 240, 255));
                }

                return Rl.ExportImage(sheet, aPath);
            }
            finally
            {
                Rl.UnloadImage(sheet);
                if (loaded)
                {
                    Rl.UnloadFont(font);
                }
            }
        }
        finally
        {
            foreach (var (image, _) in images)
            {
                Rl.UnloadImage(image);
            }
        }
    }
}

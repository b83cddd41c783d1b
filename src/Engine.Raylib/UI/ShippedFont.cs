using Engine.Content;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>The TTF the game ships, for tools that draw captions (contact sheets) beside the UI's own font set.</summary>
public static class ShippedFont
{
    /// <summary>The font file under the content folder.</summary>
    public const string File = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>
    /// The font's printable ASCII rasterised at <paramref name="aSize"/> pixels, or raylib's small
    /// built-in font when the file is missing. Needs an open window; unload it with <c>UnloadFont</c>
    /// unless it is the built-in one.
    /// </summary>
    public static Font LoadAscii(int aSize, out bool aLoaded)
    {
        var path = ContentFiles.PathOf(File);
        aLoaded = System.IO.File.Exists(path);
        if (!aLoaded)
        {
            return Rl.GetFontDefault();
        }

        var font = Rl.LoadFontEx(path, aSize, null, 0);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}

using System.Text;
using Engine.Content;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// The shipped font at one large size, with the characters the game's texts use (Latin letters with
/// accents, punctuation, a few symbols). Characters it lacks, emoji among them, show as a dot.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>The font file under the content folder.</summary>
    public const string FontFile = ShippedFont.File;

    /// <summary>Pixel size the glyphs are rasterised at; drawing scales from it.</summary>
    public const int BaseSize = 72;

    /// <summary>The glyph shown for characters the font lacks.</summary>
    public const int Fallback = 0x2022;

    private readonly HashSet<int> _codepoints;

    public FontSet()
    {
        var points = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            points.Add(c);
        }

        for (var c = 160; c < 384; c++)
        {
            points.Add(c);
        }

        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2716, 0x00D7, 0x221E]);
        _codepoints = [.. points];
        var path = ContentFiles.PathOf(FontFile);
        if (File.Exists(path))
        {
            Font = Rl.LoadFontEx(path, BaseSize, [.. _codepoints], _codepoints.Count);
            Rl.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        }
        else
        {
            Diagnostics.Log.Error($"The font '{path}' is missing; texts use raylib's small built-in font.");
            Font = Rl.GetFontDefault();
        }
    }

    public Font Font { get; }

    /// <summary>The text as zero-terminated UTF-8 lines, with characters the font lacks replaced and emoji joiners dropped.</summary>
    public byte[][] Encode(string text)
    {
        var lines = text.Split('\n');
        var result = new byte[lines.Length][];
        var sb = new StringBuilder();
        for (var i = 0; i < lines.Length; i++)
        {
            sb.Clear();
            foreach (var rune in lines[i].TrimEnd('\r').EnumerateRunes())
            {
                var v = rune.Value;
                if (v is 0x200D or 0xFE0F or 0xFE0E)
                {
                    continue;
                }

                if (_codepoints.Contains(v))
                {
                    sb.Append(rune.ToString());
                }
                else
                {
                    sb.Append((char)Fallback);
                }
            }

            var bytes = Encoding.UTF8.GetBytes(sb.ToString());
            var z = new byte[bytes.Length + 1];
            bytes.CopyTo(z, 0);
            result[i] = z;
        }

        return result;
    }

    public void Dispose()
    {
        if (Font.Texture.Id != Rl.GetFontDefault().Texture.Id)
        {
            Rl.UnloadFont(Font);
        }
    }
}

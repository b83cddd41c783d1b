/*
 * Each frame, Draw rebuilds the UI tree and paints its items in list order, so later items cover
 * earlier ones. SetClip switches the scissor only when an item's clip differs from the current
 * one. Pictures and shapes go through DrawImage, which picks a textured, pie or plain shape path;
 * captions go through DrawText. Text is encoded, wrapped and measured once at the font's base size
 * by Prepare, which keeps the result on the widget, and DrawText then only scales it.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using UIRect = Engine.UI.Rect;

namespace Engine.Raylib.UI;

/// <summary>Draws the laid-out widgets over the world, in order, clipped where a mask asks.</summary>
internal sealed unsafe class UIRenderer : IDisposable
{
    /// <summary>
    /// Both values are fractions of the font size, so letter gaps and line steps grow and shrink
    /// with the text.
    /// </summary>
    private const float Spacing = 0.02f;
    private const float LineHeight = 1.18f;
    /// <summary>
    /// Loading the font uploads a texture, so a renderer can only be created once the window is
    /// open.
    /// </summary>
    private readonly FontSet _fonts = new();
    private readonly TextureCache _textures;
    /// <summary>
    /// Meaningful only while _scissorOn is true; together they mirror the scissor state last given
    /// to raylib.
    /// </summary>
    private UIRect _scissor;
    private bool _scissorOn;

    public UIRenderer(TextureCache textures) => _textures = textures;

    public void Draw()
    {
        UITree.Build();
        var items = UITree.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            SetClip(item.Clipped, item.Clip);
            switch (item.Graphic)
            {
                case Engine.UI.Image image:
                    DrawImage(image, item.Rect, item.Alpha);
                    break;
                case Text text:
                    DrawText(text, item.Rect, item.Alpha, item.Scale);
                    break;
            }
        }

        // Ends a clip left on by the last item; otherwise it would also cut whatever is drawn
        // next.
        SetClip(false, default);
    }

    private void SetClip(bool on, UIRect clip)
    {
        // Starting or ending a scissor makes raylib flush its batch, so neighbours sharing a clip
        // keep the current one. The rectangle matters only when clipping is on.
        if (on == _scissorOn && (!on || clip == _scissor))
        {
            return;
        }

        if (_scissorOn)
        {
            Rl.EndScissorMode();
        }

        _scissorOn = on;
        _scissor = clip;
        if (on)
        {
            Rl.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }
    }

    private void DrawImage(Engine.UI.Image image, UIRect rect, float alpha)
    {
        var colour = RaylibSpace.Color(image.Color, alpha);
        if (colour.A == 0 || rect.Width <= 0 || rect.Height <= 0 || image.FillAmount <= 0)
        {
            return;
        }

        if (image.Sprite is { } sprite && image.FillMethod != FillMethod.Radial360)
        {
            var texture = _textures.Get(sprite);
            var dest = image.PreserveAspect ? Fit(rect, texture.Width, texture.Height) : rect;
            var fill = image.FillAmount;
            var src = new Rectangle(0, 0, texture.Width, texture.Height);
            if (image.FillMethod == FillMethod.Horizontal)
            {
                src.Width *= fill;
            }
            else
            {
                // The source is cut to its lower part, since texture rows count from the top: at a
                // height of 100 and a fill of 0.25, it starts at row 75 and is 25 high.
                src.Y = texture.Height * (1 - fill);
                src.Height *= fill;
            }

            var filled = image.FilledRect(dest);
            Rl.DrawTexturePro(texture, src, new Rectangle(filled.X, filled.Y, filled.Width, filled.Height), Vector2.Zero, 0, colour);
            return;
        }

        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1 && image.Sprite is { } pie)
        {
            var texture = _textures.Get(pie);
            DrawRadial(texture, image.PreserveAspect ? Fit(rect, texture.Width, texture.Height) : rect, image.FillAmount, colour);
            return;
        }

        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1)
        {
            var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
            // Angles are in degrees, with 0 pointing right and growing clockwise on screen, so -90
            // is the top. A fill of 0.25 sweeps from -90 to 0, the upper right quarter.
            Rl.DrawCircleSector(rect.Center, radius, -90, -90 + (360 * image.FillAmount), 48, colour);
            return;
        }

        var r = image.FilledRect(rect);
        switch (image.Shape)
        {
            case ImageShape.Ellipse:
                Rl.DrawEllipse((int)r.Center.X, (int)r.Center.Y, r.Width * 0.5f, r.Height * 0.5f, colour);
                break;
            case ImageShape.RoundedRectangle:
                var scale = Canvas.ScaleFactor;
                var shortest = MathF.Max(1, MathF.Min(r.Width, r.Height));
                // Raylib takes roundness as a share of half the shortest side. A corner radius of
                // 10 at scale 2 on a shortest side of 80 gives 0.5, which raylib turns back into
                // 20 pixels.
                var roundness = Math.Clamp(image.CornerRadius * scale * 2 / shortest, 0, 1);
                Rl.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), roundness, 8, colour);
                break;
            default:
                Rl.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), colour);
                break;
        }
    }

    private void DrawText(Text text, UIRect rect, float alpha, float scale)
    {
        if (string.IsNullOrEmpty(text.Value))
        {
            return;
        }

        var colour = RaylibSpace.Color(text.Color, alpha);
        if (colour.A == 0)
        {
            return;
        }

        var size = MathF.Max(1, text.FontSize * scale);
        // Factor from base-size pixels to screen pixels. A size of 36 gives 0.5, so a rectangle
        // 300 wide wraps at 600 base pixels. The minimum size of 1 above keeps the division by k
        // valid.
        var k = size / FontSet.BaseSize;

        // The wrap width in base-size pixels does not change while a panel scales, so the cache holds.
        var layout = Prepare(text, text.Wrap ? Math.Max(1, (int)(rect.Width / k)) : 0);
        var widest = 0f;
        foreach (var w in layout.Widths)
        {
            widest = MathF.Max(widest, w * k);
        }

        var height = layout.Lines.Length * size * LineHeight;
        if (text.ShrinkToFit && (widest > rect.Width || height > rect.Height) && widest > 0)
        {
            // The tighter direction decides: 250 x 40 of text in 200 x 50 gives min(0.8, 1.25) =
            // 0.8. The line breaks stay as they are, and k must shrink with size because the line
            // widths are scaled by it below.
            var shrink = MathF.Min(rect.Width / widest, rect.Height / height);
            if (shrink < 1)
            {
                size *= shrink;
                k *= shrink;
                height *= shrink;
            }
        }

        // Alignment values run row by row, three columns each: 5 means column 2 (right) and row 1
        // (middle).
        var align = (int)text.Alignment;
        var column = align % 3;
        var row = align / 3;
        var y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - height) * 0.5f),
            _ => rect.Bottom - height,
        };
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var w = layout.Widths[i] * k;
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - w) * 0.5f),
                _ => rect.Right - w,
            };
            fixed (byte* p = layout.Lines[i])
            {
                // Half of the extra line height goes above the glyphs, which centres them in their
                // step. The position is rounded to whole pixels.
                Rl.DrawTextEx(_fonts.Font, (sbyte*)p, new Vector2(MathF.Round(x), MathF.Round(y + (size * (LineHeight - 1) * 0.5f))), size, size * Spacing, colour);
            }

            y += size * LineHeight;
        }
    }

    private TextLayout Prepare(Text text, int wrapWidth)
    {
        // Comparing references avoids reading the string each frame; an equal text in a new string
        // object is simply laid out again. Font size is not part of the key, because widths are
        // stored at base size.
        if (text.RenderCache is TextLayout cached && ReferenceEquals(text.RenderCacheKey, text.Value) && cached.WrapWidth == wrapWidth)
        {
            return cached;
        }

        var lines = new List<byte[]>();
        foreach (var line in _fonts.Encode(text.Value))
        {
            if (wrapWidth <= 0 || Measure(line) <= wrapWidth)
            {
                lines.Add(line);
                continue;
            }

            BreakLine(line, wrapWidth, lines);
        }

        var widths = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            widths[i] = Measure(lines[i]);
        }

        var layout = new TextLayout([.. lines], widths, wrapWidth);
        text.RenderCache = layout;
        text.RenderCacheKey = text.Value;
        return layout;
    }

    /// <summary>A pie of the picture, clockwise from the top, cut at the rectangle's edges.</summary>
    private static void DrawRadial(Texture2D texture, UIRect rect, float fill, Raylib_cs.Color colour)
    {
        // A full circle uses 64 slices, so a fill of 0.25 uses 16; a tiny fill still gets one.
        var segments = Math.Max(1, (int)MathF.Ceiling(64 * fill));
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        // Begin first: a change of mode resets the batch's texture.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var previous = EdgePoint(centre, half, -MathF.PI / 2);
        for (var i = 1; i <= segments; i++)
        {
            var angle = (-MathF.PI / 2) + (2 * MathF.PI * fill * i / segments);
            var next = EdgePoint(centre, half, angle);

            // Counter-clockwise on screen (y down), as raylib's 2D drawing expects.
            Vertex(rect, centre);
            Vertex(rect, next);
            Vertex(rect, previous);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        // Distance along the ray to the nearer of the vertical and horizontal sides. With half
        // sizes 50 and 20 at 45 degrees these are about 70.7 and 28.3, so the ray ends on the
        // horizontal side. A nearly zero sine or cosine means the ray never meets that pair of
        // sides.
        var t = MathF.Min(MathF.Abs(cos) > 1e-6f ? half.X / MathF.Abs(cos) : float.MaxValue, MathF.Abs(sin) > 1e-6f ? half.Y / MathF.Abs(sin) : float.MaxValue);
        return centre + (new Vector2(cos, sin) * t);
    }

    private static void Vertex(UIRect rect, Vector2 p)
    {
        // The coordinate must be set before the vertex, which picks up the current one. It is the
        // point's relative place in the rectangle, so the pie uncovers the picture without
        // distorting it.
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Greedy word wrap of one encoded line; a single word wider than the width keeps its own line.</summary>
    private void BreakLine(byte[] line, int width, List<byte[]> into)
    {
        // The last byte is the terminating zero and must not become part of the final word.
        var words = System.Text.Encoding.UTF8.GetString(line, 0, line.Length - 1).Split(' ');
        var current = "";
        foreach (var word in words)
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length == 0 || Measure(Terminated(candidate)) <= width)
            {
                current = candidate;
                continue;
            }

            into.Add(Terminated(current));
            current = word;
        }

        // The loop adds a line only when the next word overflows, so the last one is still waiting
        // here.
        into.Add(Terminated(current));
    }

    private static byte[] Terminated(string s)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(s);
        var z = new byte[bytes.Length + 1];
        bytes.CopyTo(z, 0);
        return z;
    }

    private float Measure(byte[] line)
    {
        fixed (byte* p = line)
        {
            // Size and spacing are both at base scale, so multiplying the result by k gives the
            // width at any drawn size.
            return Rl.MeasureTextEx(_fonts.Font, (sbyte*)p, FontSet.BaseSize, FontSet.BaseSize * Spacing).X;
        }
    }

    private static UIRect Fit(UIRect rect, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return rect;
        }

        // The smaller ratio keeps the whole picture inside: 50 x 50 in 200 x 100 gives 2, so 100 x
        // 100 with 50 pixels free on each side.
        var k = MathF.Min(rect.Width / width, rect.Height / height);
        var w = width * k;
        var h = height * k;
        return new UIRect(rect.X + ((rect.Width - w) * 0.5f), rect.Y + ((rect.Height - h) * 0.5f), w, h);
    }

    /// <summary>
    /// Only the font is released; the texture cache was passed in and is left to its owner.
    /// </summary>
    public void Dispose() => _fonts.Dispose();
}

/*
 * Paints each picture on the first read of its property and keeps it in a static field, so later
 * reads return the same texture. A painter creates a square texture, lays shapes on it from back
 * to front through Layer, and calls Apply after the last one. Shapes are inside-or-outside tests
 * on a point in pixel coordinates, with y growing downwards. Their sizes are fractions of the
 * texture's size, so a picture keeps its proportions when that size changes.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scripts.UI;

/// <summary>
/// The screens' pictures that plain shapes cannot draw (a star, a coin, a round arrow), painted
/// once in code with smoothed edges and shared by every widget that shows them.
/// </summary>
public static class UITextures
{
    /// <summary>
    /// Samples along each side of a pixel: 4 gives 16 tests per pixel and edge steps of 1/16, and
    /// the painting cost grows with its square.
    /// </summary>
    private const int Samples = 4;

    private static Texture? _star;
    private static Texture? _coin;
    private static Texture? _restart;
    private static Texture? _heart;
    private static Texture? _icon;
    private static Texture? _gear;

    /// <summary>A gold five-pointed star with a darker rim and a shine (256 x 256).</summary>
    public static Texture Star => _star ??= PaintStar(256);

    /// <summary>A gold coin with a rim, an embossed ring and a shine (128 x 128).</summary>
    public static Texture Coin => _coin ??= PaintCoin(128);

    /// <summary>A white round arrow, the restart sign (128 x 128).</summary>
    public static Texture Restart => _restart ??= PaintRestart(128);

    /// <summary>A red heart with a darker rim and a shine (128 x 128).</summary>
    public static Texture Heart => _heart ??= PaintHeart(128);

    /// <summary>A white cog with eight teeth and a round hole, the settings sign (128 x 128).</summary>
    public static Texture Gear => _gear ??= PaintGear(128);

    /// <summary>The window's icon: the orange ball with its two eyes (64 x 64).</summary>
    public static Texture Icon => _icon ??= PaintIcon(64);

    private static Texture PaintHeart(int aSize)
    {
        var texture = Texture.Create("ui/heart", aSize, aSize);
        var c = new Vector2(aSize / 2f, aSize * 0.46f);
        Layer(texture, p => InHeart(p, c, aSize * 0.36f), UIPalette.CoralDeep);
        // The smaller heart is also raised by 0.02 of the size, which leaves a rim of 0.04 at the
        // top notch and 0.08 at the lower tip, so the shape looks lit from above.
        Layer(texture, p => InHeart(p, c - new Vector2(0, aSize * 0.02f), aSize * 0.3f), UIPalette.Coral);
        Layer(texture, p => Vector2.Distance(p, c - new Vector2(aSize * 0.2f, aSize * 0.17f)) < aSize * 0.05f, Color.White.WithAlpha(0.75f));
        texture.Apply();
        return texture;
    }

    private static Texture PaintIcon(int aSize)
    {
        var texture = Texture.Create("ui/icon", aSize, aSize);
        var c = new Vector2(aSize / 2f);
        var r = aSize * 0.46f;
        Layer(texture, p => Vector2.Distance(p, c) < r, UIPalette.OrangeDeep);
        Layer(texture, p => Vector2.Distance(p, c - new Vector2(0, r * 0.05f)) < r * 0.9f, UIPalette.Orange);
        // Mirrors one eye to both sides. The pupil sits 0.07 r low and reaches 0.20 r below the
        // eye's centre, inside the white's 0.26 r.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * r * 0.33f, -r * 0.08f);
            Layer(texture, p => Ellipse(p, eye, r * 0.2f, r * 0.26f), Color.White);
            Layer(texture, p => Ellipse(p, eye + new Vector2(0, r * 0.07f), r * 0.1f, r * 0.13f), UIPalette.Ink);
        }

        Layer(texture, p => Vector2.Distance(p, c - new Vector2(r * 0.45f, r * 0.55f)) < r * 0.12f, Color.White.WithAlpha(0.7f));
        texture.Apply();
        return texture;
    }

    private static Texture PaintGear(int aSize)
    {
        var texture = Texture.Create("ui/gear", aSize, aSize);
        var c = new Vector2(aSize / 2f);
        var body = aSize * 0.3f;
        var tooth = aSize * 0.42f;
        var hole = aSize * 0.13f;
        Layer(texture, p =>
        {
            var d = p - c;
            var distance = d.Length();
            // Counts the angle in eighths of a circle. The whole 8 keeps the value positive (4.25
            // to 12.25) and the extra 0.25 centres a tooth on the x axis: angle 0 gives 8.25, the
            // middle of the tooth half 8.0 to 8.5. Both ends of Atan2's range have the fraction
            // 0.25, so no seam shows on the left.
            var turn = (MathF.Atan2(d.Y, d.X) / MathF.Tau * 8f) + 8.25f;
            var inTooth = turn - MathF.Floor(turn) < 0.5f;
            return distance >= hole && (distance < body || (inTooth && distance < tooth));
        }, Color.White);
        texture.Apply();
        return texture;
    }

    /// <summary>Inside the heart curve (x² + y² − 1)³ ≤ x²y³ of half-width <paramref name="aScale"/> centred at <paramref name="aCentre"/>.</summary>
    private static bool InHeart(Vector2 aP, Vector2 aCentre, float aScale)
    {
        var x = (aP.X - aCentre.X) / aScale;
        // Negated because the curve's y grows upwards while the texture's grows downwards; without
        // it the heart would stand on its lobes.
        var y = -(aP.Y - aCentre.Y) / aScale;
        var k = (x * x) + (y * y) - 1f;
        return (k * k * k) - (x * x * y * y * y) <= 0f;
    }

    private static bool Ellipse(Vector2 aP, Vector2 aC, float aRx, float aRy)
    {
        // Scales the ellipse to a unit circle, so both radii must be above zero.
        var d = (aP - aC) / new Vector2(aRx, aRy);
        return d.LengthSquared() < 1f;
    }

    private static Texture PaintStar(int aSize)
    {
        var texture = Texture.Create("ui/star", aSize, aSize);
        // A five-pointed star reaches less far down than up, so its centre is lowered by 0.04 of
        // the size: at 256 the top point lies at about 15 and the lower points at about 238.
        var c = new Vector2(aSize / 2f, (aSize / 2f) + (aSize * 0.04f));
        var outer = aSize * 0.48f;
        var points = StarPoints(c, outer, outer * 0.5f);
        var inner = StarPoints(c, outer * 0.82f, outer * 0.41f);
        Layer(texture, p => InPolygon(points, p), UIPalette.GoldDeep);
        Layer(texture, p => InPolygon(inner, p), UIPalette.Gold);
        // The shine is a circle cut by the inner star, which keeps it off the darker rim.
        Layer(texture, p => InPolygon(inner, p) && Vector2.Distance(p, c - new Vector2(aSize * 0.1f, aSize * 0.14f)) < aSize * 0.2f, Color.White.WithAlpha(0.28f));
        texture.Apply();
        return texture;
    }

    private static Texture PaintCoin(int aSize)
    {
        var texture = Texture.Create("ui/coin", aSize, aSize);
        var c = new Vector2(aSize / 2f);
        var r = aSize * 0.48f;
        Layer(texture, p => Vector2.Distance(p, c) < r, UIPalette.GoldDeep);
        Layer(texture, p => Vector2.Distance(p, c - new Vector2(0, r * 0.06f)) < r * 0.86f, UIPalette.Gold);
        Layer(texture, p => Ring(p, c - new Vector2(0, r * 0.06f), r * 0.56f, r * 0.66f), UIPalette.GoldDeep.WithAlpha(0.6f));
        Layer(texture, p => Vector2.Distance(p, c - new Vector2(r * 0.32f, r * 0.38f)) < r * 0.14f, Color.White.WithAlpha(0.8f));
        texture.Apply();
        return texture;
    }

    private static Texture PaintRestart(int aSize)
    {
        var texture = Texture.Create("ui/restart", aSize, aSize);
        var c = new Vector2(aSize / 2f);
        var r0 = aSize * 0.24f;
        var r1 = aSize * 0.38f;
        Layer(texture, p => Ring(p, c, r0, r1) && !InGap(p, c), Color.White);
        // 0.31 is the middle of the ring's radii 0.24 and 0.38, so the arrowhead is centred on the
        // band. It points down and covers the gap's end at -10 degrees.
        var tip = c + new Vector2(aSize * 0.31f, -aSize * 0.02f);
        Vector2[] head = [c + new Vector2(aSize * 0.12f, -aSize * 0.16f), c + new Vector2(aSize * 0.5f, -aSize * 0.16f), tip + new Vector2(0, aSize * 0.16f)];
        Layer(texture, p => InPolygon(head, p), Color.White);
        texture.Apply();
        return texture;
    }

    private static bool InGap(Vector2 aP, Vector2 aC)
    {
        var angle = MathF.Atan2(aP.Y - aC.Y, aP.X - aC.X) * 180f / MathF.PI;
        // With y down, negative angles lie above the centre, so this opens the ring at the upper
        // right.
        return angle is > -80f and < -10f;
    }

    private static bool Ring(Vector2 aP, Vector2 aC, float aInner, float aOuter)
    {
        var d = Vector2.Distance(aP, aC);
        return d >= aInner && d < aOuter;
    }

    private static Vector2[] StarPoints(Vector2 aCentre, float aOuter, float aInner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, straight up with y down, and steps 36 degrees; even indexes
            // are tips and odd ones the notches between them.
            var angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            var radius = i % 2 == 0 ? aOuter : aInner;
            points[i] = aCentre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return points;
    }

    /// <summary>
    /// Even-odd test: each edge crossed by a ray going right from the point flips the result, which
    /// also holds for the star's notches.
    /// </summary>
    private static bool InPolygon(Vector2[] aPoints, Vector2 aP)
    {
        var inside = false;
        for (int i = 0, j = aPoints.Length - 1; i < aPoints.Length; j = i++)
        {
            var a = aPoints[i];
            var b = aPoints[j];
            // The uneven comparison counts a corner shared by two edges once, and skips level
            // edges before the division by b.Y - a.Y could be by zero.
            if ((a.Y > aP.Y) != (b.Y > aP.Y) && aP.X < ((b.X - a.X) * (aP.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Paints a shape over what is there, its edge smoothed by sampling each pixel 4 x 4 times.</summary>
    private static void Layer(Texture aTexture, Func<Vector2, bool> aInside, Color aColor)
    {
        for (var y = 0; y < aTexture.Height; y++)
        {
            for (var x = 0; x < aTexture.Width; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        if (aInside(new Vector2(x + ((sx + 0.5f) / Samples), y + ((sy + 0.5f) / Samples))))
                        {
                            hits++;
                        }
                    }
                }

                if (hits == 0)
                {
                    continue;
                }

                // The share of samples hit scales the colour's alpha: 8 of 16 hits with an opaque
                // colour give 0.5.
                var a = aColor.A * hits / (Samples * Samples);
                var under = aTexture.GetPixel(x, y);
                var outA = a + (under.A * (1 - a));
                // Colours are stored without their alpha multiplied in, so the weighted sum is
                // divided by the new alpha: half-covered gold over a clear pixel stays full gold
                // at alpha 0.5. A zero alpha takes Clear to avoid dividing by zero.
                var blend = outA <= 0 ? Color.Clear : new Color(
                    ((aColor.R * a) + (under.R * under.A * (1 - a))) / outA,
                    ((aColor.G * a) + (under.G * under.A * (1 - a))) / outA,
                    ((aColor.B * a) + (under.B * under.A * (1 - a))) / outA,
                    outA);
                aTexture.SetPixel(x, y, blend);
            }
        }
    }
}

using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scripts;

/// <summary>
/// Gives the sprite on its object the picture of a pointing hand, made once in code: a glove-white
/// hand with a dark outline and a blue cuff, the index finger pointing up.
/// </summary>
public sealed class TutorialHandPicture : Component
{
    /// <summary>Picture width in pixels.</summary>
    public const int Width = 96;

    /// <summary>Picture height in pixels.</summary>
    public const int Height = 128;

    /// <summary>The fingertip in the picture, as a fraction of its size from the top-left corner.</summary>
    public static readonly Vector2 FingertipFraction = new(44f / Width, 2f / Height);

    private static Texture? _picture;

    /// <summary>The shared hand picture.</summary>
    public static Texture Picture => _picture ??= Draw();

    protected override void Awake()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null)
        {
            sprite.Sprite = Picture;
        }
    }

    private static Texture Draw()
    {
        var texture = Texture.Create("TutorialHand", Width, Height);
        var glove = new Color(1f, 0.96f, 0.9f);
        var line = new Color(0.16f, 0.16f, 0.22f);
        var cuff = new Color(0.25f, 0.55f, 0.95f);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var hand = Hand(p);
                var cuffDistance = Box(p, new Vector2(52, 118), new Vector2(26, 9), 4);
                var outside = MathF.Min(hand, cuffDistance);
                if (outside > 1f)
                {
                    continue;
                }

                var fill = cuffDistance < hand ? cuff : glove;
                var colour = outside > -3f ? line : fill;
                var alpha = MathUtil.Clamp01(1f - outside);
                texture.SetPixel(x, y, colour.WithAlpha(alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    private static float Hand(Vector2 p)
    {
        var index = Capsule(p, new Vector2(44, 13), new Vector2(44, 66), 11);
        var palm = Box(p, new Vector2(54, 84), new Vector2(26, 26), 14);
        var middle = Capsule(p, new Vector2(60, 60), new Vector2(62, 70), 10);
        var ring = Capsule(p, new Vector2(72, 64), new Vector2(73, 74), 9);
        var little = Capsule(p, new Vector2(82, 70), new Vector2(82, 80), 8);
        var thumb = Capsule(p, new Vector2(30, 94), new Vector2(16, 72), 9);
        return MathF.Min(MathF.Min(MathF.Min(index, palm), MathF.Min(middle, ring)), MathF.Min(little, thumb));
    }

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = MathUtil.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + (ab * t)) - radius;
    }

    private static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var d = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - radius;
    }
}

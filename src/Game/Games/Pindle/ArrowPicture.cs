using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Games.Pindle;

/// <summary>
/// Gives the sprite on its object the picture of a fat arrow pointing right (flip the sprite for a
/// left arrow), made once in code, and adds the "ArrowFlash" state to the object's animator: three
/// quick pulses that tell the player the ball did not make it.
/// </summary>
public sealed class ArrowPicture : Component
{
    public const int Width = 128;

    public const int Height = 96;

    /// <summary>Seconds of the flash state.</summary>
    public const float FlashDuration = 0.9f;

    private static Texture? _picture;

    private SpriteRenderer? _sprite;
    private Vector3 _scale = Vector3.One;

    public static Texture Picture => _picture ??= Draw();

    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        if (_sprite is not null)
        {
            _sprite.Sprite = Picture;
        }

        _scale = Transform.LocalScale;
        GetComponent<Animator>()?.AddState(new AnimationClip(Arrow.FlashState, FlashDuration, SampleFlash));
    }

    private void SampleFlash(Transform aTransform, float aTime)
    {
        var phase = aTime / FlashDuration * 3f;
        var pulse = MathF.Sin((phase - MathF.Floor(phase)) * MathF.PI);
        aTransform.LocalScale = _scale * (1f + (0.25f * pulse));
        if (_sprite is not null)
        {
            _sprite.Color = Color.Lerp(Color.White, new Color(1f, 0.3f, 0.25f), pulse);
        }
    }

    private static Texture Draw()
    {
        var texture = Texture.Create("Arrow", Width, Height);
        var fill = new Color(1f, 0.78f, 0.15f);
        var line = new Color(0.35f, 0.2f, 0.05f);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var d = Shape(new Vector2(x + 0.5f, y + 0.5f));
                if (d > 1f)
                {
                    continue;
                }

                var colour = d > -5f ? line : fill;
                texture.SetPixel(x, y, colour.WithAlpha(MathUtil.Clamp01(1f - d)));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Signed distance (pixels) to a shaft with a triangular head at the right.</summary>
    private static float Shape(Vector2 p)
    {
        var shaft = Box(p, new Vector2(52, 48), new Vector2(46, 15));
        var head = Triangle(p, new Vector2(66, 8), new Vector2(124, 48), new Vector2(66, 88));
        return MathF.Min(shaft, head);
    }

    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var d = Vector2.Abs(p - centre) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var s1 = Side(p, a, b);
        var s2 = Side(p, b, c);
        var s3 = Side(p, c, a);
        var inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        var d = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        return inside ? -d : d;
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = MathUtil.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + (ab * t));
    }
}

using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.UI;
using Game.Scripts.UI;

namespace Game.Games.Pindle;

/// <summary>
/// One promotional clip of the cross-promotion panel: a short looping animation drawn with
/// widgets inside its rectangle, played on real time. <see cref="Style"/> picks the clip.
/// </summary>
public sealed class CrossPromoClip : Component
{
    /// <summary>Which promotional video this clip is.</summary>
    public VideoType Type;

    /// <summary>The click-tracking link of the promoted game.</summary>
    public string Link = "";

    /// <summary>The clip's picture: 0 a ball bouncing down planks, 1 a tower of sliding blocks.</summary>
    public int Style;

    /// <summary>Seconds of one loop.</summary>
    public float Length = 4f;

    private const int Actors = 6;
    private readonly RectTransform?[] _actors = new RectTransform?[Actors];
    private RectTransform? _ball;
    private bool _built;

    /// <summary>True while the clip runs.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current loop.</summary>
    public float ClipTime { get; private set; }

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        Build();
        ClipTime = 0;
        IsPlaying = true;
        Pose();
    }

    /// <summary>Holds the picture where it is.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        IsPlaying = false;
        ClipTime = 0;
        if (_built)
        {
            Pose();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        ClipTime += Time.UnscaledDeltaTime;
        if (ClipTime >= Length)
        {
            ClipTime -= Length;
        }

        Pose();
    }

    private void Build()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        var root = Transform;
        Widgets.Cover("Backdrop", root, Style == 0 ? UIPalette.Sky : Color.Hex("#FFE2B8"), false);
        Widgets.Shape("Ground", root, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(2000, 40), Style == 0 ? Color.Hex("#7BCB6A") : Color.Hex("#D9A46B"), ImageShape.Rectangle);
        if (Style == 0)
        {
            for (var i = 0; i < 4; i++)
            {
                var plank = Widgets.Shape("Plank" + i, root, Vector2.Zero, new Vector2(60 + (i * 130), 90 + (i * 55)), new Vector2(150, 22), UIPalette.Wood, ImageShape.RoundedRectangle, 11);
                plank.RectTransform.Pivot = Vector2.Zero;
                _actors[i] = plank.RectTransform;
            }

            var star = Widgets.Shape("Goal", root, Vector2.Zero, new Vector2(600, 300), new Vector2(44), UIPalette.Gold, ImageShape.Ellipse);
            _actors[4] = star.RectTransform;
            _ball = Widgets.Shape("Ball", root, Vector2.Zero, Vector2.Zero, new Vector2(46), UIPalette.Orange, ImageShape.Ellipse).RectTransform;
        }
        else
        {
            Color[] colors = [UIPalette.Coral, UIPalette.Blue, UIPalette.Green, UIPalette.Gold, UIPalette.Orange, Color.Hex("#A46BE0")];
            for (var i = 0; i < Actors; i++)
            {
                var block = Widgets.Shape("Block" + i, root, Vector2.Zero, Vector2.Zero, new Vector2(170, 42), colors[i], ImageShape.RoundedRectangle, 10);
                block.RectTransform.Pivot = new Vector2(0.5f, 1f);
                _actors[i] = block.RectTransform;
            }
        }
    }

    /// <summary>Places every actor for <see cref="ClipTime"/>.</summary>
    private void Pose()
    {
        var k = Length <= 0 ? 0 : ClipTime / Length;
        if (Style == 0)
        {
            PoseDrop(k);
        }
        else
        {
            PoseStack(k);
        }
    }

    private void PoseDrop(float aK)
    {
        if (_ball is null)
        {
            return;
        }

        // Four hops, one per plank, then a roll into the goal.
        var hop = MathF.Min(aK * 5f, 4.999f);
        var i = (int)hop;
        var f = hop - i;
        var x = 110 + (i * 130) + (f * 130);
        var top = 90 + (i * 55) - 23;
        var next = i < 3 ? 90 + ((i + 1) * 55) - 23 : 300;
        var arc = 4 * f * (1 - f) * 70;
        var y = top + ((next - top) * f * f) - arc;
        _ball.AnchoredPosition = new Vector2(x, y);
        var squash = f < 0.08f ? 1f - ((0.08f - f) * 2.5f) : 1f;
        _ball.Transform.LocalScale = new Vector3(2f - squash, squash, 1);
        if (_actors[4] is { } goal)
        {
            var pulse = 1f + (0.15f * MathF.Sin(aK * MathF.PI * 8));
            goal.Transform.LocalScale = new Vector3(i >= 4 ? pulse * 1.3f : pulse, i >= 4 ? pulse * 1.3f : pulse, 1);
        }
    }

    private void PoseStack(float aK)
    {
        // Each block slides in from alternating sides and lands on the one below.
        var slot = 1f / Actors;
        for (var i = 0; i < Actors; i++)
        {
            if (_actors[i] is not { } block)
            {
                continue;
            }

            var local = Math.Clamp((aK - (i * slot)) / (slot * 0.8f), 0f, 1f);
            var eased = 1f - ((1f - local) * (1f - local));
            var from = i % 2 == 0 ? -200f : 840f;
            var x = from + ((320f - from) * eased) + ((i % 3) - 1) * 12;
            var landing = 330f - (i * 44f);
            block.AnchoredPosition = new Vector2(x, landing - (40f * (1 - eased)));
            block.GameObject.SetActive(aK >= i * slot);
        }
    }
}

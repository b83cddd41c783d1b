using System.Numerics;
using Engine;
using Engine.UI;
using Platform.Screens;
using Color = Engine.Mathematics.Color;

namespace Platform.LocalAds;

/// <summary>
/// A promotional clip of one of the publisher's games: a short looping animation drawn with UI shapes
/// inside its rectangle (made for a clip area of <see cref="AreaSize"/>; scale the object for others),
/// played on real time. <see cref="Style"/> picks the clip. House advertisements and the game's
/// promotion panel both play it. Its pieces are named "Clip…", never like a level's objects.
/// </summary>
public class PromoClip : Component
{
    /// <summary>The ball bouncing down planks into a golden goal.</summary>
    public const int DropStyle = 0;

    /// <summary>A tower of blocks sliding in from both sides.</summary>
    public const int StackStyle = 1;

    /// <summary>The size of the clip area the pictures are laid out for, in canvas units.</summary>
    public static readonly Vector2 AreaSize = new(540, 280);

    /// <summary>The top of the ground strip along the clip area's bottom edge.</summary>
    public static readonly float GroundTop = AreaSize.Y - 10 - (GroundHeight / 2);

    /// <summary>A block of the tower.</summary>
    public static readonly Vector2 BlockSize = new(150, 36);

    private const float GroundHeight = 40;

    /// <summary>The drop clip's course (planks, goal and hops) is drawn at this scale, so that the goal sits on the ground inside the area.</summary>
    private const float DropScale = 0.8f;

    private static readonly Vector2 _goalAt = new(600, 300);

    private static readonly Color _sky = Color.Hex("#BFE6FF");
    private static readonly Color _wood = Color.Hex("#C98B52");
    private static readonly Color _gold = Color.Hex("#FFC83D");
    private static readonly Color _orange = Color.Hex("#FF8A3D");
    private static readonly Color _coral = Color.Hex("#F0505A");
    private static readonly Color _blue = Color.Hex("#3FA2F0");
    private static readonly Color _green = Color.Hex("#3DC46E");

    /// <summary>The clip's picture: <see cref="DropStyle"/> or <see cref="StackStyle"/>.</summary>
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

    /// <summary>Draws the clip anew (after <see cref="Style"/> changed); it stands still until played.</summary>
    public void Rebuild()
    {
        if (_built)
        {
            for (var i = Transform.ChildCount - 1; i >= 0; i--)
            {
                Destroy(Transform.GetChild(i).GameObject);
            }

            Array.Clear(_actors);
            _ball = null;
            _built = false;
        }

        IsPlaying = false;
        ClipTime = 0;
    }

    private void Build()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        var root = Transform;
        StandInUi.Cover("ClipBackdrop", root, Style == DropStyle ? _sky : Color.Hex("#FFE2B8"), false);
        StandInUi.Shape("ClipGround", root, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(2000, GroundHeight), Style == DropStyle ? Color.Hex("#7BCB6A") : Color.Hex("#D9A46B"), ImageShape.Rectangle);
        if (Style == DropStyle)
        {
            for (var i = 0; i < 4; i++)
            {
                var plank = StandInUi.Shape("ClipPlank" + i, root, Vector2.Zero, new Vector2(60 + (i * 130), 90 + (i * 55)) * DropScale, new Vector2(150, 22) * DropScale, _wood, ImageShape.RoundedRectangle, 11);
                plank.RectTransform.Pivot = Vector2.Zero;
                _actors[i] = plank.RectTransform;
            }

            var star = StandInUi.Shape("ClipGoal", root, Vector2.Zero, _goalAt * DropScale, new Vector2(44 * DropScale), _gold, ImageShape.Ellipse);
            _actors[4] = star.RectTransform;
            _ball = StandInUi.Shape("ClipBall", root, Vector2.Zero, Vector2.Zero, new Vector2(46 * DropScale), _orange, ImageShape.Ellipse).RectTransform;
        }
        else
        {
            Color[] colors = [_coral, _blue, _green, _gold, _orange, Color.Hex("#A46BE0")];
            for (var i = 0; i < Actors; i++)
            {
                var block = StandInUi.Shape("ClipBlock" + i, root, Vector2.Zero, Vector2.Zero, new Vector2(BlockSize.X, BlockSize.Y), colors[i], ImageShape.RoundedRectangle, 10);
                block.RectTransform.Pivot = new Vector2(0.5f, 1f);
                _actors[i] = block.RectTransform;
            }
        }
    }

    /// <summary>Places every actor for <see cref="ClipTime"/>.</summary>
    private void Pose()
    {
        var k = Length <= 0 ? 0 : ClipTime / Length;
        if (Style == DropStyle)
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

        // Three hops from plank to plank, one from the last plank into the goal, then the ball rests
        // in the goal for the last fifth of the loop.
        var hop = MathF.Min(aK * 5f, 4.999f);
        var i = (int)hop;
        var f = hop - i;
        Vector2 at;
        if (i < 4)
        {
            var from = 110 + (i * 130);
            var x = from + (((i < 3 ? from + 130 : _goalAt.X) - from) * f);
            var top = 90 + (i * 55) - 23;
            var next = i < 3 ? 90 + ((i + 1) * 55) - 23 : _goalAt.Y;
            var arc = 4 * f * (1 - f) * 70;
            at = new Vector2(x, top + ((next - top) * f * f) - arc);
        }
        else
        {
            at = _goalAt;
        }

        _ball.AnchoredPosition = at * DropScale;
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
        // Each block slides in from alternating sides and lands on the one below; the first one on
        // the ground, so the whole tower stands inside the clip area.
        var slot = 1f / Actors;
        for (var i = 0; i < Actors; i++)
        {
            if (_actors[i] is not { } block)
            {
                continue;
            }

            var local = Math.Clamp((aK - (i * slot)) / (slot * 0.8f), 0f, 1f);
            var eased = 1f - ((1f - local) * (1f - local));
            var from = i % 2 == 0 ? -BlockSize.X : AreaSize.X + BlockSize.X;
            var x = from + (((AreaSize.X / 2) - from) * eased) + (((i % 3) - 1) * 12);
            var landing = GroundTop - (i * (BlockSize.Y + 2));
            block.AnchoredPosition = new Vector2(x, landing - (40f * (1 - eased)));
            block.GameObject.SetActive(aK >= i * slot);
        }
    }
}

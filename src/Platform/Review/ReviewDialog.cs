using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Platform.Screens;
using Color = Engine.Mathematics.Color;

namespace Platform.Review;

/// <summary>
/// The desktop stand-in of the store's review dialog: a panel over the game with five stars,
/// "Not now" and "Submit". The request is always granted; the launch shows the panel and ends when
/// the player closes it. What the player chose is logged, not returned, as on a phone.
/// </summary>
public sealed class ReviewDialog : IReviewManager
{
    /// <summary>Drawing order of the panel's canvas: above every game screen and the fade.</summary>
    public const int SortOrder = 5000;

    public const string ObjectName = "[ReviewDialog]";

    private static readonly Color _starOff = new(0.82f, 0.84f, 0.87f);
    private static readonly Color _starOn = new(1f, 0.76f, 0.18f);
    private static readonly Color _ink = new(0.13f, 0.14f, 0.17f);
    private static readonly Color _accent = new(0.1f, 0.45f, 0.35f);
    private static Texture? _star;

    private readonly Image[] _stars = new Image[5];
    private Button? _submit;
    private int _rating;

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var request = new ReviewOperation<ReviewInfo>();
        request.Succeed(new ReviewInfo(WallClock.LocalNow));
        return request;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo aInfo)
    {
        var launch = new ReviewOperation<bool>();
        if (GameObject.Find(ObjectName) is not null)
        {
            launch.Fail("a review dialog is already open");
            return launch;
        }

        Build(launch);
        Log.Info("Review dialog shown");
        return launch;
    }

    private void Build(ReviewOperation<bool> aLaunch)
    {
        var root = StandInUi.Canvas(ObjectName, SortOrder);

        // A dim cover over the whole screen takes every press meant for the game.
        StandInUi.Cover("Cover", root.Transform, Color.Black.WithAlpha(0.55f), true);

        var panel = StandInUi.Node("Panel", root.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(900, 620));
        var face = panel.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 36;

        var top = new Vector2(0.5f, 0f);
        StandInUi.Label("Title", panel.Transform, top, new Vector2(0, 70), new Vector2(820, 84), "Rate this app", 60, _ink);
        StandInUi.Label("Subtitle", panel.Transform, top, new Vector2(0, 150), new Vector2(820, 53), "Tell others what you think", 38, _ink.WithAlpha(0.6f));
        for (var i = 0; i < _stars.Length; i++)
        {
            var stars = i + 1;
            var star = StandInUi.Node("Star" + stars, panel.Transform, top, new Vector2((i - 2) * 150, 290), new Vector2(120, 120));
            _stars[i] = star.GameObject.AddComponent<Image>();
            _stars[i].Sprite = _star ??= PaintStar(128);
            _stars[i].Color = _starOff;
            star.GameObject.AddComponent<Button>().Clicked += () => Choose(stars);
        }

        var size = new Vector2(320, 110);
        var notNow = StandInUi.TextButton("NotNow", panel.Transform, top, new Vector2(-200, 500), size, "Not now", 44, _accent.WithAlpha(0f), _accent);
        notNow.Clicked += () => Close(root, aLaunch, "Review dialog: not now");
        _submit = StandInUi.TextButton("Submit", panel.Transform, top, new Vector2(200, 500), size, "Submit", 44, _accent, Color.White);
        _submit.Interactable = false;
        _submit.Clicked += () => Close(root, aLaunch, "Review dialog: " + _rating + " stars submitted");
    }

    private void Choose(int aStars)
    {
        _rating = aStars;
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Color = i < aStars ? _starOn : _starOff;
        }

        _submit!.Interactable = true;
    }

    private static void Close(GameObject aRoot, ReviewOperation<bool> aLaunch, string aOutcome)
    {
        if (aLaunch.IsDone)
        {
            return;
        }

        Log.Info(aOutcome);
        Component.Destroy(aRoot);
        aLaunch.Succeed(true);
    }

    /// <summary>A white five-pointed star (tinted by the image's colour), edges softened over one pixel.</summary>
    private static Texture PaintStar(int aSize)
    {
        var texture = Texture.Create("review/star", aSize, aSize);
        var corners = new Vector2[10];
        var centre = new Vector2(aSize / 2f, aSize * 0.53f);
        for (var k = 0; k < corners.Length; k++)
        {
            var radius = k % 2 == 0 ? aSize * 0.48f : aSize * 0.2f;
            var angle = (-MathF.PI / 2) + (k * MathF.PI / 5);
            corners[k] = centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        for (var y = 0; y < aSize; y++)
        {
            for (var x = 0; x < aSize; x++)
            {
                var covered = 0;
                for (var s = 0; s < 4; s++)
                {
                    covered += Inside(corners, new Vector2(x + 0.25f + (0.5f * (s % 2)), y + 0.25f + (0.5f * (s / 2)))) ? 1 : 0;
                }

                texture.SetPixel(x, y, Color.White.WithAlpha(covered / 4f));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Even-odd test: a point is inside when a ray to its right crosses the outline an odd number of times.</summary>
    private static bool Inside(Vector2[] aOutline, Vector2 aPoint)
    {
        var inside = false;
        for (int i = 0, j = aOutline.Length - 1; i < aOutline.Length; j = i++)
        {
            var a = aOutline[i];
            var b = aOutline[j];
            if ((a.Y > aPoint.Y) != (b.Y > aPoint.Y) && aPoint.X < a.X + ((aPoint.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside;
    }
}

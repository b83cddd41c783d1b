/*
 * Builds a fixed set of game objects and wires one button to them. Build makes the camera, light,
 * solids, burst, coin, extras and tap sound in turn, asks BuildPanel for the widgets when a panel
 * is wanted, and keeps the references that change later in a DemoScene. After that, all change
 * made here comes from the click handler, which derives the ball's state from the parity of
 * Clicks. Solid and Widget are the shared helpers that create and place one object each.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Audio;

namespace App;

/// <summary>
/// The scene of <c>pindle demo</c>, a small lit scene that shows what the engine draws: a ground plank,
/// tilted planks, boxes and a ball under a directional light, and optionally a panel with a caption and
/// a button. Clicking the button turns the ball from red to blue (and back), bursts faces or sparks and
/// changes the caption.
/// </summary>
public sealed class DemoScene
{
    /// <summary>Ball colour before the first click.</summary>
    public static readonly Color BallRed = new(0.9f, 0.15f, 0.12f);

    /// <summary>Ball colour after the first click.</summary>
    public static readonly Color BallBlue = new(0.15f, 0.35f, 0.95f);

    /// <summary>The caption while the ball is red.</summary>
    public const string RedCaption = "The ball is red";

    /// <summary>The caption while the ball is blue (long enough to wrap onto two lines).</summary>
    public const string BlueCaption = "The ball is blue: click again to paint it red";

    /// <summary>Where the ball sits, in world units.</summary>
    public static readonly Vector3 BallPosition = new(0.6f, -0.55f, 0);

    /// <summary>The button's centre in canvas reference units (1080 x 1920, origin top-left).</summary>
    public static readonly Vector2 ButtonCenter = new(540, 1660);

    /// <summary>The panel's centre in canvas reference units.</summary>
    public static readonly Vector2 PanelCenter = new(540, 260);

    /// <summary>
    /// Private, so Build is the one way in. Button and label come either both set or both null, and
    /// the click handler relies on that when it uses Label without a check.
    /// </summary>
    private DemoScene(Camera camera, MeshRenderer ball, Button? button, Text? label, ParticleBurst burst)
    {
        Camera = camera;
        Ball = ball;
        Button = button;
        Label = label;
        Burst = burst;
    }

    /// <summary>The camera that draws the scene.</summary>
    public Camera Camera { get; }

    /// <summary>The ball, whose colour the button changes.</summary>
    public MeshRenderer Ball { get; }

    /// <summary>The panel's button; none without the panel.</summary>
    public Button? Button { get; }

    /// <summary>The panel's caption; none without the panel.</summary>
    public Text? Label { get; }

    /// <summary>The burst played at the ball on each click.</summary>
    public ParticleBurst Burst { get; }

    /// <summary>Times the button was clicked.</summary>
    public int Clicks { get; private set; }

    /// <summary>
    /// Builds the scene in the active scene. <paramref name="extraObjects"/> adds rows of small boxes,
    /// balls and cylinders behind the planks (for measuring).
    /// </summary>
    public static DemoScene Build(bool withPanel, int extraObjects = 0)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 1.6f, -11f);
        // The 6 degree pitch tips the view down from y 1.6. Over the 11 units to the plane z = 0
        // it drops about 1.16, so the view's axis meets that plane near y 0.44, between ground and
        // planks.
        cameraObject.Transform.Rotation = Rotation.Euler(6f, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = new Color(0.53f, 0.78f, 0.94f);

        var sun = new GameObject("Sun");
        // The direction is normalized before use. It runs down (y -0.75) and away from the
        // camera's side (z +0.5), so the faces turned to the camera are lit.
        sun.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 1f;

        // Stays at the origin without rotation or scale, so world and local values agree for its
        // children. Moving or scaling it would break the placement worked out below.
        var world = new GameObject("World");
        // With a box one unit high at scale 1, the ground's top is at -1.5 + 0.3 = -1.2. The crate
        // (-0.55 - 0.65) and the box (-0.7 - 0.5) end at that same height, so a change here must
        // move them and BallPosition too.
        Solid(world, "Ground", MeshKind.Box, new Vector3(0, -1.5f, 0), new Vector3(8, 0.6f, 3), new Color(0.36f, 0.7f, 0.3f));
        Solid(world, "Plank", MeshKind.Box, new Vector3(-1.6f, 1.2f, 0), new Vector3(3.4f, 0.35f, 1), new Color(0.78f, 0.55f, 0.33f), 0, 0, -14f);
        Solid(world, "Plank 2", MeshKind.Box, new Vector3(2.0f, 2.6f, 0.3f), new Vector3(2.6f, 0.3f, 1), new Color(0.72f, 0.5f, 0.3f), 0, 0, 10f);
        var crate = Solid(world, "Crate", MeshKind.Box, new Vector3(-2.4f, -0.55f, 0), new Vector3(1.3f, 1.3f, 1.3f), new Color(0.95f, 0.62f, 0.2f), 0, 25f, 0);
        crate.GameObject.AddComponent<Outline>().Color = Color.White;
        Solid(world, "Box", MeshKind.Box, new Vector3(2.6f, -0.7f, 0.2f), new Vector3(1f, 1f, 1f), new Color(0.4f, 0.6f, 0.95f), 0, -20f, 0);
        Solid(world, "Post", MeshKind.ChamferedCylinder, new Vector3(-0.6f, -0.6f, 0.8f), new Vector3(0.6f, 0.35f, 0.6f), new Color(0.85f, 0.85f, 0.8f));
        Solid(world, "Pill", MeshKind.Capsule, new Vector3(1.8f, 3.6f, 0.3f), new Vector3(0.5f, 0.35f, 0.5f), new Color(0.6f, 0.35f, 0.85f), 0, 0, 90f);
        var spinner = Solid(world, "Spinner", MeshKind.Cylinder, new Vector3(-3.0f, 2.8f, 0.5f), new Vector3(0.7f, 0.12f, 0.7f), new Color(0.95f, 0.85f, 0.25f), 90f, 0, 0);
        var animator = spinner.GameObject.AddComponent<Animator>();
        // The clip writes the whole local rotation, so it has to repeat the 90 degree tilt about x
        // given to the spinner above. Without it the cylinder would lose its tilt as soon as the
        // clip plays.
        animator.AddState(new AnimationClip("Spin", 2f, static (t, s) => t.LocalRotation = Rotation.Euler(90f, 0, s * 180f), loop: true));
        animator.Play("Spin");

        var ball = Solid(world, "Ball", MeshKind.Sphere, BallPosition, new Vector3(1.3f), BallRed);
        var rope = new GameObject("Rope", world.Transform).AddComponent<LineRenderer>();
        rope.SetPositions(new Vector3(-1.6f, 1.5f, 0), new Vector3(-1.6f, 4.5f, 0));
        rope.Width = 0.05f;
        rope.Color = new Color(0.3f, 0.2f, 0.1f);

        var burstObject = new GameObject("Burst", world.Transform);
        // Uses the same constant as the ball, so both move together when BallPosition changes. The
        // burst is not a child of the ball and would not follow it at run time.
        burstObject.Transform.Position = BallPosition;
        var burst = burstObject.AddComponent<ParticleBurst>();
        // The click handler sets the kind before each burst it plays, so this value counts only
        // until the first click. The colour below is not touched again and holds for both kinds.
        burst.Kind = ParticleKind.Sparks;
        burst.Color = new Color(1f, 0.9f, 0.4f);

        var coin = new GameObject("Coin", world.Transform);
        coin.Transform.Position = new Vector3(1.9f, 0.9f, -0.5f);
        var coinSprite = coin.AddComponent<SpriteRenderer>();
        coinSprite.Sprite = CoinPicture();
        coinSprite.Size = new Vector2(0.9f, 0.9f);

        AddExtras(world, extraObjects);

        var sounds = new GameObject("Sounds");
        SoundSynth.CreateSources(sounds.Transform, [GameSounds.Recipe("ButtonTap")]);
        // Looks the source up by the recipe's name, so the two strings must match. When nothing is
        // found, tap is null and clicks stay silent instead of failing.
        var tap = sounds.Transform.Find("ButtonTap")?.GameObject.GetComponent<AudioSource>();

        Button? button = null;
        Text? label = null;
        if (withPanel)
        {
            (button, label) = BuildPanel();
        }

        // Created before the handler is attached, because the handler captures this instance and
        // counts its clicks there.
        var demo = new DemoScene(camera, ball, button, label, burst);
        if (button is not null)
        {
            button.Clicked += () =>
            {
                demo.Clicks++;
                // Odd counts are blue: click 1 gives blue, the long caption and 6 emoji; click 2
                // gives red, the short caption and 24 sparks. Kind and count are set before Play
                // so that they apply to this burst.
                var blue = demo.Clicks % 2 == 1;
                demo.Ball.Material.Color = blue ? BallBlue : BallRed;
                demo.Label!.Value = blue ? BlueCaption : RedCaption;
                demo.Burst.Kind = blue ? ParticleKind.Emoji : ParticleKind.Sparks;
                demo.Burst.Count = blue ? 6 : 24;
                demo.Burst.Play();
                tap?.Play();
            };
        }

        return demo;
    }

    /// <summary>
    /// Returns just the two widgets that Build needs later. The button hangs on the canvas beside
    /// the panel, not inside it, so moving or hiding the panel leaves the button where it is.
    /// </summary>
    private static (Button Button, Text Label) BuildPanel()
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<RectTransform>().Stretch();
        canvasObject.AddComponent<Canvas>();

        // The anchor already lies at the middle of the width, so X becomes an offset of 0 and the
        // constant's 540 is not read here. Pivoted at its centre, the 300 high panel spans y 110
        // to 410.
        var panel = Widget("Panel", canvasObject, new Vector2(0.5f, 0), PanelCenter with { X = 0 }, new Vector2(900, 300));
        panel.Pivot = new Vector2(0.5f, 0.5f);
        var panelImage = panel.GameObject.AddComponent<Image>();
        panelImage.Shape = ImageShape.RoundedRectangle;
        panelImage.CornerRadius = 48;
        panelImage.Color = new Color(1f, 1f, 1f, 0.92f);

        var timer = Widget("Timer", panel.GameObject, new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(120, 120)).GameObject.AddComponent<Image>();
        timer.Sprite = CoinPicture();
        timer.FillMethod = FillMethod.Radial360;
        // A fixed three quarters of the circle, 270 degrees; nothing here counts it down.
        timer.FillAmount = 0.75f;

        var labelRect = Widget("Label", panel.GameObject, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch(30);
        // Makes room for the timer, which covers x 50 to 170 of the panel. Stretched with a margin
        // of 30, the label runs from 30 to 870; 140 less width and a shift of 70 move its left
        // edge to 170 and keep the right one. This must follow Stretch, since it adjusts the size
        // found there.
        labelRect.AnchoredPosition = new Vector2(70, 0);
        labelRect.SizeDelta -= new Vector2(140, 0);
        var label = labelRect.GameObject.AddComponent<Text>();
        label.Value = RedCaption;
        label.FontSize = 80;
        label.Color = new Color(0.2f, 0.22f, 0.3f);

        // Placed like the panel: X is dropped for the centred anchor, and the 200 high button
        // spans y 1560 to 1760 of the 1920 units.
        var buttonRect = Widget("Button", canvasObject, new Vector2(0.5f, 0), ButtonCenter with { X = 0 }, new Vector2(600, 200));
        buttonRect.Pivot = new Vector2(0.5f, 0.5f);
        var buttonImage = buttonRect.GameObject.AddComponent<Image>();
        buttonImage.Shape = ImageShape.RoundedRectangle;
        buttonImage.CornerRadius = 60;
        buttonImage.Color = new Color(0.18f, 0.75f, 0.35f);
        var button = buttonRect.GameObject.AddComponent<Button>();
        var caption = Widget("Caption", buttonRect.GameObject, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch(20).GameObject.AddComponent<Text>();
        caption.Value = "Change";
        caption.FontSize = 84;
        caption.Color = Color.White;
        return (button, label);
    }

    /// <summary>A gold coin with a rim, drawn into a small picture.</summary>
    private static Texture CoinPicture()
    {
        const int size = 64;
        var texture = Texture.Create("Coin", size, size);
        var gold = new Color(1f, 0.8f, 0.2f);
        var rim = new Color(0.85f, 0.55f, 0.1f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measures from the pixel's centre to the picture's centre (32, 32), hence the
                // added 0.5, which keeps the coin symmetrical.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                if (d <= size / 2f - 1)
                {
                    // Rim colour goes to the outer band (25 to 31) and to a ring between 9 and 14.
                    // Pixel (43, 32) is about 11.5 away and gets it, (32, 32) at 0.7 is gold, and
                    // the corner (0, 0) at 44.5 is not written.
                    texture.SetPixel(x, y, d > (size / 2f) - 7 || (d < 14 && d > 9) ? rim : gold);
                }
            }
        }

        // Comes after the last SetPixel, so that the finished picture is what gets applied.
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Both anchors are the same point, so the size delta is the widget's own size and the position
    /// is its offset from that point. Callers that want to fill the parent call Stretch on the
    /// result.
    /// </summary>
    private static RectTransform Widget(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Angles are in degrees. Position and rotation are set in world space but scale is local, so a
    /// scaled parent would change the size. The renderer is returned for callers that add
    /// components or recolour it.
    /// </summary>
    private static MeshRenderer Solid(GameObject parent, string name, MeshKind mesh, Vector3 position, Vector3 scale, Color color, float ex = 0, float ey = 0, float ez = 0)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.Transform.Rotation = Rotation.Euler(ex, ey, ez);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material.Color = color;
        return r;
    }

    private static void AddExtras(GameObject world, int count)
    {
        // Zero or a negative count leaves before any material is made.
        if (count <= 0)
        {
            return;
        }

        // The extras share three materials however many there are. Kinds and materials are both
        // picked by i modulo 3, so boxes use the first, spheres the second and cylinders the
        // third.
        var shared = new[]
        {
            new Material("Extra A") { Color = new Color(0.9f, 0.5f, 0.5f) },
            new Material("Extra B") { Color = new Color(0.5f, 0.8f, 0.6f) },
            new Material("Extra C") { Color = new Color(0.6f, 0.6f, 0.95f) },
        };
        MeshKind[] kinds = [MeshKind.Box, MeshKind.Sphere, MeshKind.Cylinder];
        const int columns = 15;
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("Extra " + i, world.Transform);
            // Fills rows of 15 from x -7 to 7, each row one unit lower, by integer division. Extra
            // 17 is column 2 of row 1, at (-5, 4.5, 6).
            go.Transform.Position = new Vector3(-7f + (i % columns), 5.5f - ((i / columns) * 1.0f), 6f);
            go.Transform.LocalScale = new Vector3(0.6f);
            go.Transform.Rotation = Rotation.Euler(i * 7f, i * 13f, 0);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = kinds[i % kinds.Length];
            r.SharedMaterial = shared[i % shared.Length];
        }
    }
}

using System.Numerics;
using Engine;
using Engine.UI;
using Platform.Links;
using Platform.Screens;
using Color = Engine.Mathematics.Color;

namespace Platform.LocalAds;

/// <summary>
/// The house banner: a strip of <see cref="Size"/> at the bottom centre of the screen with the promoted
/// game's clip, name and tagline; a tap opens the game's page. Drawn above the game's screens.
/// </summary>
public sealed class HouseBannerStrip : Component
{
    public const string ObjectName = "[HouseBanner]";

    /// <summary>Drawing order: above the game's screens and its fade, below full-screen advertisements.</summary>
    public const int SortOrder = 4500;

    /// <summary>A phone banner (320 x 50 points) in the canvas's units.</summary>
    public static readonly Vector2 Size = new(600, 94);

    /// <summary>The gap between the strip and the bottom of the screen, in canvas units.</summary>
    public const float BottomMargin = 8;

    private static readonly Color _ink = Color.Hex("#1E2333");

    private GameObject? _strip;
    private Image? _background;
    private Text? _title;
    private Text? _tagline;
    private PromoClip? _clip;
    private PromoGame _game = PromoGames.StackTower;

    /// <summary>The game the strip promotes.</summary>
    public PromoGame Game => _game;

    /// <summary>True while the strip is on the screen.</summary>
    public bool Visible => _strip is { ActiveSelf: true };

    /// <summary>Makes the (hidden) banner strip.</summary>
    public static HouseBannerStrip Create()
    {
        var root = StandInUi.Canvas(ObjectName, SortOrder);
        var banner = root.AddComponent<HouseBannerStrip>();
        banner.Build(root.Transform);
        return banner;
    }

    public void SetVisible(bool aVisible) => _strip?.SetActive(aVisible);

    /// <summary>The colour behind the strip's card.</summary>
    public void SetBackground(Color aColor)
    {
        if (_background is not null)
        {
            _background.Color = aColor;
        }
    }

    /// <summary>Promotes another game from now on.</summary>
    public void SetGame(PromoGame aGame)
    {
        _game = aGame;
        if (_title is not null)
        {
            _title.Value = aGame.Title;
        }

        if (_tagline is not null)
        {
            _tagline.Value = aGame.Tagline;
        }

        if (_clip is not null)
        {
            _clip.Style = aGame.ClipStyle;
            _clip.Rebuild();
            _clip.Play();
        }
    }

    private void Build(Transform aRoot)
    {
        var strip = StandInUi.Node("Strip", aRoot).Place(new Vector2(0.5f, 1), new Vector2(0, -BottomMargin), Size, new Vector2(0.5f, 1));
        _strip = strip.GameObject;
        _background = strip.GameObject.AddComponent<Image>();
        _background.Color = Color.Clear;
        _background.RaycastTarget = false;

        var card = StandInUi.Node("Card", strip.Transform).Stretch(4);
        var face = card.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 16;
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Clicked += () => BrowserLink.Open(_game.Link, "House banner");

        var thumb = StandInUi.Shape("Thumb", card.Transform, new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(128, 70), _ink, ImageShape.RoundedRectangle, 10);
        var clipArea = StandInUi.Node("ClipArea", thumb.Transform, new Vector2(0.5f), Vector2.Zero, PromoClip.AreaSize);
        clipArea.Transform.LocalScale = new Vector3(0.22f, 0.22f, 1);
        clipArea.GameObject.AddComponent<RectMask>();
        _clip = clipArea.GameObject.AddComponent<PromoClip>();

        _title = StandInUi.Label("Title", card.Transform, new Vector2(0, 0.5f), new Vector2(300, -16), new Vector2(300, 44), "", 36, _ink, TextAlignment.MiddleLeft);
        _tagline = StandInUi.Label("Tagline", card.Transform, new Vector2(0, 0.5f), new Vector2(300, 20), new Vector2(300, 32), "", 22, _ink.WithAlpha(0.6f), TextAlignment.MiddleLeft);
        StandInUi.Shape("PlayBack", card.Transform, new Vector2(1, 0.5f), new Vector2(-66, 0), new Vector2(104, 54), Color.Hex("#2FB463"), ImageShape.RoundedRectangle, 27);
        StandInUi.Label("PlayText", card.Transform, new Vector2(1, 0.5f), new Vector2(-66, 0), new Vector2(104, 54), "PLAY", 30, Color.White);
        StandInUi.Shape("AdMark", card.Transform, new Vector2(0, 0), new Vector2(22, 14), new Vector2(36, 22), Color.Hex("#FFC83D"), ImageShape.RoundedRectangle, 6);
        StandInUi.Label("AdText", card.Transform, new Vector2(0, 0), new Vector2(22, 14), new Vector2(36, 22), "Ad", 16, _ink);
        SetGame(_game);
        strip.GameObject.SetActive(false);
    }
}

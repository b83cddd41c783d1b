using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Platform.Links;
using Platform.Screens;
using Color = Engine.Mathematics.Color;

namespace Platform.LocalAds;

/// <summary>
/// A full-screen house advertisement over the game: the promoted game's clip, name and tagline and a
/// PLAY FREE button that opens its page. An interstitial can be closed once it has been up for its
/// close delay (a countdown shows until then); a rewarded one can be closed at any time, but pays out
/// only when watched to its end (closing earlier asks first, and the video waits meanwhile). Time is
/// real time: a paused game does not stop the video. While it is up it covers the app, whose game
/// time then stands still, as a phone's game stands still under a full-screen advertisement.
/// </summary>
public sealed class HouseAdScreen : Component
{
    public const string ObjectName = "[HouseAd]";

    /// <summary>Drawing order: above every game screen, the fade and the review dialog.</summary>
    public const int SortOrder = 6000;

    private static readonly Color _ink = Color.Hex("#1E2333");
    private static readonly Color _gold = Color.Hex("#FFC83D");
    private static readonly Color _green = Color.Hex("#2FB463");
    private static readonly Color _muted = Color.Hex("#8A90A6");

    private PromoGame _game = PromoGames.StackTower;
    private double _length;
    private Action? _onReward;
    private Action? _onClose;
    private Text? _countdown;
    private Button? _close;
    private Image? _progress;
    private GameObject? _confirm;
    private int _shownSeconds = -1;
    private bool _covering;

    /// <summary>True for a rewarded advertisement.</summary>
    public bool Rewarded { get; private set; }

    /// <summary>The game the advertisement promotes.</summary>
    public PromoGame Game => _game;

    /// <summary>Seconds of real time the advertisement has been watched (not counting a pending close question).</summary>
    public double Watched { get; private set; }

    /// <summary>True once a rewarded advertisement has been watched to its end.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>True while the close button acts: a rewarded advertisement always, an interstitial after its delay.</summary>
    public bool Closable => Rewarded || Watched >= _length;

    /// <summary>True while the "close the video?" question is up.</summary>
    public bool Confirming => _confirm is { ActiveSelf: true };

    /// <summary>
    /// Puts a house advertisement on the screen. <paramref name="aLength"/> is an interstitial's close
    /// delay or a rewarded video's length, in seconds. <paramref name="aOnReward"/> runs once when a
    /// rewarded video has been watched to its end; <paramref name="aOnClose"/> once when the player closes it.
    /// </summary>
    public static HouseAdScreen Show(bool aRewarded, PromoGame aGame, double aLength, bool aPersonalised, Action? aOnReward, Action aOnClose)
    {
        var root = StandInUi.Canvas(ObjectName, SortOrder);
        var screen = root.AddComponent<HouseAdScreen>();
        screen.Rewarded = aRewarded;
        screen._game = aGame;
        screen._length = Math.Max(0, aLength);
        screen._onReward = aOnReward;
        screen._onClose = aOnClose;
        screen.Build(root.Transform, aPersonalised);
        screen.ShowTime();
        Application.Cover();
        screen._covering = true;
        return screen;
    }

    /// <summary>The close button: closes, or for a rewarded video not yet watched to its end, asks first.</summary>
    public void OnCloseButton()
    {
        if (!Closable || _onClose is null)
        {
            return;
        }

        if (Rewarded && !RewardEarned)
        {
            _confirm?.SetActive(true);
            return;
        }

        Close();
    }

    protected override void Update()
    {
        if (_onClose is null || Confirming)
        {
            return;
        }

        Watched += Time.UnscaledDeltaTime;
        if (Rewarded && !RewardEarned && Watched >= _length)
        {
            RewardEarned = true;
            var reward = _onReward;
            _onReward = null;
            reward?.Invoke();
        }

        ShowTime();
    }

    /// <summary>However the screen goes (closed, or its scene torn down), the app is uncovered once.</summary>
    protected override void OnDestroy() => Uncover();

    private void Close()
    {
        var closed = _onClose;
        _onClose = null;
        Uncover();
        Destroy(GameObject);
        closed?.Invoke();
    }

    private void Uncover()
    {
        if (_covering)
        {
            _covering = false;
            Application.Uncover();
        }
    }

    /// <summary>The countdown, the close button and the progress bar for the time watched; texts change once a second.</summary>
    private void ShowTime()
    {
        var left = (int)Math.Ceiling(Math.Max(0, _length - Watched));
        if (_progress is not null)
        {
            _progress.FillAmount = _length <= 0 ? 1 : (float)Math.Min(1, Watched / _length);
        }

        if (left == _shownSeconds)
        {
            return;
        }

        _shownSeconds = left;
        if (_countdown is not null)
        {
            _countdown.Value = Rewarded
                ? RewardEarned ? "Reward earned" : "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s"
                : left.ToString(CultureInfo.InvariantCulture);
            _countdown.GameObject.SetActive(Rewarded || !Closable);
        }

        _close?.GameObject.SetActive(Closable);
    }

    private void Build(Transform aRoot, bool aPersonalised)
    {
        StandInUi.Cover("Cover", aRoot, _ink.WithAlpha(0.96f), true);

        var top = StandInUi.Node("Top", aRoot).Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(1080, 130), new Vector2(0.5f, 0));
        StandInUi.Shape("AdMark", top.Transform, new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(120, 64), _gold, ImageShape.RoundedRectangle, 32);
        StandInUi.Label("AdText", top.Transform, new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(120, 64), "Ad", 40, _ink);
        StandInUi.Label("Sponsored", top.Transform, new Vector2(0, 0.5f), new Vector2(300, 0), new Vector2(240, 64), "Sponsored", 36, Color.White.WithAlpha(0.7f), TextAlignment.MiddleLeft);

        var countdownSize = Rewarded ? new Vector2(330, 76) : new Vector2(96, 96);
        var countdownAt = Rewarded ? new Vector2(-320, 0) : new Vector2(-90, 0);
        StandInUi.Shape("CountdownBack", top.Transform, new Vector2(1, 0.5f), countdownAt, countdownSize, Color.White.WithAlpha(0.14f), Rewarded ? ImageShape.RoundedRectangle : ImageShape.Ellipse, 38);
        _countdown = StandInUi.Label("Countdown", top.Transform, new Vector2(1, 0.5f), countdownAt, countdownSize, "", Rewarded ? 36 : 46, Color.White);
        _close = StandInUi.TextButton("Close", top.Transform, new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(96, 96), "X", 48, Color.White.WithAlpha(0.9f), _ink);
        _close.Clicked += OnCloseButton;

        var card = StandInUi.Node("Card", aRoot, new Vector2(0.5f), new Vector2(0, -20), new Vector2(920, 1180));
        var face = card.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 48;
        var screenFrame = StandInUi.Shape("ClipFrame", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 275), new Vector2(860, 470), _ink, ImageShape.RoundedRectangle, 36);
        var clipArea = StandInUi.Node("ClipArea", screenFrame.Transform, new Vector2(0.5f), Vector2.Zero, PromoClip.AreaSize);
        clipArea.Transform.LocalScale = new Vector3(1.55f, 1.55f, 1);
        clipArea.GameObject.AddComponent<RectMask>();
        var clip = clipArea.GameObject.AddComponent<PromoClip>();
        clip.Style = _game.ClipStyle;
        clip.Play();

        StandInUi.Label("Title", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 620), new Vector2(860, 110), _game.Title, 88, _ink);
        StandInUi.Label("Tagline", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 730), new Vector2(820, 110), _game.Tagline, 42, _muted);
        StandInUi.Label("Stars", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 825), new Vector2(820, 60), "4.8  \u2605\u2605\u2605\u2605\u2605  Free", 40, _gold);
        var play = StandInUi.TextButton("Play", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 950), new Vector2(600, 150), "PLAY FREE", 64, _green, Color.White);
        play.Clicked += () => BrowserLink.Open(_game.Link, "House ad");
        if (!aPersonalised)
        {
            StandInUi.Label("NotPersonalised", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 1090), new Vector2(820, 50), "This ad is not personalised", 32, _muted);
        }

        if (Rewarded)
        {
            var track = StandInUi.Shape("Track", aRoot, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(900, 24), Color.White.WithAlpha(0.18f), ImageShape.RoundedRectangle, 12);
            _progress = StandInUi.Shape("Progress", track.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(900, 24), _gold, ImageShape.RoundedRectangle, 12);
            _progress.FillAmount = 0;
            BuildConfirm(aRoot);
        }
    }

    private void BuildConfirm(Transform aRoot)
    {
        var confirm = StandInUi.Node("Confirm", aRoot).Stretch();
        _confirm = confirm.GameObject;
        StandInUi.Cover("Dim", confirm.Transform, Color.Black.WithAlpha(0.6f), true);
        var panel = StandInUi.Node("Panel", confirm.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(820, 520));
        var face = panel.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 40;
        StandInUi.Label("Question", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(760, 90), "Close the video?", 64, _ink);
        StandInUi.Label("Loss", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(760, 60), "You will lose your reward.", 42, _muted);
        var resume = StandInUi.TextButton("Resume", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(520, 120), "RESUME VIDEO", 52, _green, Color.White);
        resume.Clicked += () => _confirm?.SetActive(false);
        var close = StandInUi.TextButton("Close", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 450), new Vector2(520, 80), "Close video", 40, Color.White, _muted);
        close.Clicked += () =>
        {
            if (_onClose is not null && Confirming)
            {
                Close();
            }
        };
        confirm.GameObject.SetActive(false);
    }
}

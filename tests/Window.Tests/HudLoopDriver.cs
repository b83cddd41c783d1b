using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Window.Tests;

/// <summary>
/// Plays the loop in the window like a player and names the moments worth a picture, by the game's
/// state: the level's HUD settled; the win panel open before its coins fly; the coins in the air over
/// the settled panel; the next level's HUD settled with the fade gone. The solution is tapped once the
/// HUD's picture is taken, one object every <see cref="TapGapSeconds"/> of game time; the continue
/// button is pressed once the coins' picture is taken.
/// </summary>
internal sealed class LoopDriver : Component
{
    /// <summary>Game seconds between two taps of the solution.</summary>
    public const double TapGapSeconds = 0.7;

    private readonly List<string> _taken = [];
    private int _tapped;
    private double _nextTap = -1;
    private string _firstScene = "";
    private bool _continued;

    public string[] Solution { get; set; } = [];

    /// <summary>The folder the pictures go to, one PNG per moment.</summary>
    public string Folder { get; set; } = "";

    /// <summary>The moments, in the order they come.</summary>
    public static readonly string[] Moments = ["hud", "win-before-coins", "win", "next"];

    /// <summary>True once every moment has its picture.</summary>
    public bool Done => _taken.Count == Moments.Length;

    private static InGameController? Hud => UIManager.Get<InGameController>();

    private static DebriefingController? Win => UIManager.Get<DebriefingController>();

    private static LevelManager? Levels => GameManager.Get<LevelManager>();

    /// <summary>Coins of the shower in the air now.</summary>
    private static int CoinsFlying
    {
        get
        {
            var n = 0;
            if (UIManager.Get<FlyingCoinsControllerCanvas>() is { } shower)
            {
                foreach (var coin in shower.Pool)
                {
                    n += coin.IsFree ? 0 : 1;
                }
            }

            return n;
        }
    }

    /// <summary>The path of the picture the frame just drawn should be, or none (asked after every frame).</summary>
    public string? CaptureNow()
    {
        if (Done || !IsDue(Moments[_taken.Count]))
        {
            return null;
        }

        var name = Moments[_taken.Count];
        _taken.Add(name);
        if (name == "win-before-coins")
        {
            _firstScene = Levels?.LastScene ?? "";
        }

        return Path.Combine(Folder, name + ".png");
    }

    public string Describe() => string.Format(
        CultureInfo.InvariantCulture,
        "at {0:0.00} s of game time: pictures [{1}], taps {2}, HUD {3}, win panel {4}, coins flying {5}, level {6}",
        Time.GameTime,
        string.Join(", ", _taken),
        _tapped,
        Hud?.Active,
        Win?.Active,
        CoinsFlying,
        Levels?.LastScene);

    protected override void Update()
    {
        if (_taken.Count >= 1 && _tapped < Solution.Length && Time.GameTime >= _nextTap)
        {
            if (GameObject.Find(Solution[_tapped]) is { } target && Camera.Main is { } camera)
            {
                var p = camera.WorldToScreenPoint(target.Transform.Position);
                Click(new Vector2(p.X, p.Y));
            }

            _tapped++;
            _nextTap = Time.GameTime + TapGapSeconds;
        }

        if (_taken.Count >= 3 && !_continued && Win is { ButtonContinue: { ActiveInHierarchy: true } button })
        {
            _continued = true;
            Click(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        }
    }

    private bool IsDue(string aMoment) => aMoment switch
    {
        "hud" => HudSettled(),
        "win-before-coins" => Win is { Active: true } && PanelShown() && CoinsFlying == 0,
        "win" => PanelSettled() && CoinsFlying >= 3,
        _ => _continued && Levels is { } levels && levels.LastScene != _firstScene && HudSettled() &&
            UIManager.Get<TransitionController>() is { Active: false },
    };

    /// <summary>The HUD is up with its caption, its panel done popping in.</summary>
    private static bool HudSettled() =>
        Hud is { Active: true, LevelText.GameObject.ActiveSelf: true } hud && Settled(hud.GetComponentInChildren<ViewUI>(true));

    private static bool PanelShown() => Win?.GetComponentInChildren<ViewUI>(true) is { GameObject.ActiveInHierarchy: true };

    private static bool PanelSettled() => PanelShown() && Settled(Win!.GetComponentInChildren<ViewUI>(true));

    /// <summary>A panel is settled once its pop-in has ended at full scale.</summary>
    private static bool Settled(ViewUI? aView) => aView is { GameObject.ActiveInHierarchy: true } view && view.Transform.LocalScale == Vector3.One;

    private static void Click(Vector2 aScreen)
    {
        Input.QueuePointer(PointerEventKind.Down, aScreen);
        Input.QueuePointer(PointerEventKind.Up, aScreen);
    }
}

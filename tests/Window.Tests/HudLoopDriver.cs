using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Window.Tests;

/// <summary>
/// Clicks through the loop in the window like a player: the level's solution once its HUD shows,
/// then the continue button on the win panel; and clocks the moments the pictures are taken at.
/// </summary>
internal sealed class LoopDriver : Component
{
    public string[] Solution { get; set; } = [];

    public bool ClickContinue { get; set; }

    private int _tapped;
    private double _nextTap = -1;
    private double _hudAt = -1;
    private double _panelAt = -1;
    private double _nextAt = -1;
    private string _firstScene = "";
    private bool _continued;
    private bool _hudLeft;

    /// <summary>Real seconds since the run began.</summary>
    public double Seconds { get; private set; }

    /// <summary>Seconds since the first level's HUD showed; negative before.</summary>
    public double HudSeconds => _hudAt < 0 ? -1 : Seconds - _hudAt;

    /// <summary>Seconds since the win panel opened; negative before.</summary>
    public double PanelSeconds => _panelAt < 0 ? -1 : Seconds - _panelAt;

    /// <summary>Seconds since the next level showed with its HUD and the fade gone; negative before.</summary>
    public double NextLevelSeconds => _nextAt < 0 ? -1 : Seconds - _nextAt;

    /// <summary>Coins of the shower in the air now.</summary>
    public int CoinsFlying
    {
        get
        {
            var shower = UIManager.Get<FlyingCoinsControllerCanvas>();
            var n = 0;
            if (shower is not null)
            {
                foreach (var coin in shower.Pool)
                {
                    n += coin.IsFree ? 0 : 1;
                }
            }

            return n;
        }
    }

    public string Describe() => string.Format(
        CultureInfo.InvariantCulture,
        "at {0:0.00} s: HUD {1:0.00} s, taps {2}, panel {3:0.00} s, next level {4:0.00} s, coins flying {5}",
        Seconds,
        HudSeconds,
        _tapped,
        PanelSeconds,
        NextLevelSeconds,
        CoinsFlying);

    protected override void Update()
    {
        Seconds += Time.UnscaledDeltaTime;
        var hud = UIManager.Get<InGameController>();
        var win = UIManager.Get<DebriefingController>();
        var levels = GameManager.Get<LevelManager>();
        if (_hudAt < 0 && hud is { Active: true } && levels is not null)
        {
            _hudAt = Seconds;
            _nextTap = Seconds + 1.2;
        }

        if (_hudAt >= 0 && _tapped < Solution.Length && Seconds >= _nextTap)
        {
            if (GameObject.Find(Solution[_tapped]) is { } target && Camera.Main is { } camera)
            {
                var p = camera.WorldToScreenPoint(target.Transform.Position);
                Click(new Vector2(p.X, p.Y));
            }

            _tapped++;
            _nextTap = Seconds + 0.7;
        }

        if (_panelAt < 0 && win is { Active: true })
        {
            _panelAt = Seconds;
            _firstScene = levels?.LastScene ?? "";
        }

        if (_continued && hud is { Active: false })
        {
            _hudLeft = true;
        }

        if (ClickContinue && !_continued && _panelAt >= 0 && PanelSeconds >= 1.5 && win is not null)
        {
            _continued = true;
            Click(win.ButtonContinue!.GetComponent<RectTransform>()!.ScreenRect.Center);
        }

        if (_nextAt < 0 && _hudLeft && levels is not null && levels.LastScene != _firstScene && hud is { Active: true } &&
            UIManager.Get<TransitionController>() is { Active: false })
        {
            _nextAt = Seconds;
        }
    }

    private static void Click(Vector2 aScreen)
    {
        Input.QueuePointer(PointerEventKind.Down, aScreen);
        Input.QueuePointer(PointerEventKind.Up, aScreen);
    }
}

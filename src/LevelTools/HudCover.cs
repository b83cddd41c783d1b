using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Games.Pindle;
using Game.Scripts.UIControllers;

namespace LevelTools;

/// <summary>
/// Which widget of the in-level HUD lies over a ball, where the balls are now: the buttons and the
/// counters the HUD lays out, whether they are showing at this moment or not (the hint and skip
/// buttons hide when the attack starts, but the player saw them while the ball came to rest).
/// </summary>
public static class HudCover
{
    /// <summary>The name (one word, such as "skip-button") of the first HUD widget over a ball seen by <paramref name="aCamera"/>, or null when the balls are clear.</summary>
    public static string? Over(Camera? aCamera)
    {
        var hud = GameObject.FindFirstObjectOfType<InGameController>(true);
        if (aCamera is null || hud is null)
        {
            return null;
        }

        foreach (var ball in GameObject.FindObjectsOfType<Orange>(false))
        {
            if (!ball.IsAlive)
            {
                continue;
            }

            var centre = aCamera.WorldToScreenPoint(ball.Transform.Position);
            var edge = aCamera.WorldToScreenPoint(ball.Transform.Position + new Vector3(0.5f, 0, 0));
            if (centre.Z <= 0)
            {
                continue;
            }

            var radius = MathF.Abs(edge.X - centre.X);
            var disc = new Rect(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
            foreach (var (name, widget) in Widgets(hud))
            {
                if (widget?.GetComponent<RectTransform>() is { } rect && rect.ScreenRect.Intersect(disc) is { Width: > 0, Height: > 0 })
                {
                    return name;
                }
            }
        }

        return null;
    }

    private static IEnumerable<(string Name, GameObject? Widget)> Widgets(InGameController aHud)
    {
        yield return ("hint-button", aHud.HintSystem?.GameObject);
        yield return ("skip-button", aHud.SkipSystem?.GameObject);
        yield return ("restart-button", aHud.ButtonReset);
        yield return ("settings-button", aHud.ButtonSettings);
        yield return ("shop-button", aHud.ButtonShop);
        yield return ("coin-bar", aHud.CashBar?.GameObject);
        yield return ("level-caption", aHud.LevelText?.GameObject);
    }
}

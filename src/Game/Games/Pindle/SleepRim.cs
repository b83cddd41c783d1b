using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Games.Pindle;

/// <summary>
/// The rim drawn around a sleeping object so that it reads against the level's backdrop however pale
/// its translucent fill is: a deep tone of the sky's own hue on a light sky, a pale one on a dark sky,
/// pushed until it stands out by a contrast ratio of at least <see cref="MinContrast"/>.
/// </summary>
public static class SleepRim
{
    /// <summary>Least contrast ratio (as for text on a page: 1 to 21) between the rim and the sky.</summary>
    public const float MinContrast = 4.5f;

    /// <summary>Rim thickness in world units.</summary>
    public const float Width = 0.06f;

    /// <summary>Skies at least this bright (relative luminance) get a dark rim, darker ones a light rim.</summary>
    private const float LightSky = 0.18f;

    private static readonly Color _ink = new(0.10f, 0.09f, 0.16f);
    private static readonly Color _chalk = new(0.98f, 0.97f, 0.92f);

    /// <summary>A plain day sky, for a scene without a camera (headless tools).</summary>
    private static readonly Color _daySky = new(0.47f, 0.75f, 0.92f);

    /// <summary>The rim colour for a sleeping object seen against <paramref name="aBackground"/>.</summary>
    public static Color Against(Color aBackground)
    {
        var sky = aBackground.WithAlpha(1f);
        var target = Luminance(sky) >= LightSky ? _ink : _chalk;
        // Start from the sky's own hue and walk towards ink (or chalk) until the rim stands out.
        for (var t = 0.6f; t < 1f; t += 0.05f)
        {
            var rim = Color.Lerp(sky, target, t);
            if (Contrast(rim, sky) >= MinContrast)
            {
                return rim.WithAlpha(1f);
            }
        }

        return target;
    }

    /// <summary>Gives <paramref name="aMaterial"/> the rim for the current level's sky, unless it has a rim of its own.</summary>
    public static void Apply(Material? aMaterial)
    {
        if (aMaterial is null || aMaterial.RimColor.A > 0f)
        {
            return;
        }

        aMaterial.RimColor = Against(LevelSky());
        aMaterial.RimWidth = Width;
    }

    /// <summary>The background colour of the level's camera (the main camera when the level has none).</summary>
    public static Color LevelSky() =>
        (LocationCameraController.Find()?.GetCamera() ?? Camera.Main)?.BackgroundColor ?? _daySky;

    /// <summary>Relative luminance of a colour whose channels are in the sRGB space.</summary>
    public static float Luminance(Color aColour) =>
        (0.2126f * Linear(aColour.R)) + (0.7152f * Linear(aColour.G)) + (0.0722f * Linear(aColour.B));

    /// <summary>Contrast ratio of two colours, from 1 (the same) to 21 (black on white).</summary>
    public static float Contrast(Color aA, Color aB)
    {
        var a = Luminance(aA) + 0.05f;
        var b = Luminance(aB) + 0.05f;
        return a > b ? a / b : b / a;
    }

    private static float Linear(float aChannel) =>
        aChannel <= 0.04045f ? aChannel / 12.92f : MathF.Pow((aChannel + 0.055f) / 1.055f, 2.4f);
}

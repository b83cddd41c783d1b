using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Scene-wide lighting: ambient light, the light used without a <see cref="Light"/>, and the toy look.</summary>
public static class RenderSettings
{
    /// <summary>Light that reaches every surface regardless of direction; default a soft blue-grey.</summary>
    public static Color AmbientColor { get; set; } = new(0.45f, 0.47f, 0.52f);

    /// <summary>Direction the light travels when the scene has no <see cref="Light"/>: down, right and forward.</summary>
    public static Vector3 DefaultLightDirection { get; set; } = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));

    /// <summary>
    /// The toy look: softer, banded shading with a gentle rim, as plastic toys look. Default on.
    /// </summary>
    public static bool ToyLook { get; set; } = true;

    /// <summary>The direction light travels in, from the main light or the default.</summary>
    public static Vector3 LightDirection => Light.Main is { } l ? l.Transform.Forward : DefaultLightDirection;

    /// <summary>The light colour times intensity, from the main light or white.</summary>
    public static Color LightColor => Light.Main is { } l ? l.Color * l.Intensity : Color.White;

    internal static void Reset()
    {
        AmbientColor = new(0.45f, 0.47f, 0.52f);
        DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));
        ToyLook = true;
    }
}

using System.Numerics;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Points on the canvas (reference units, origin top-left, y down) of placed widgets.</summary>
public static class CanvasPoints
{
    /// <summary>The centre of a widget as drawn, in canvas units (z = 0).</summary>
    public static Vector3 CentreOf(RectTransform aRect)
    {
        var centre = Canvas.ScreenToCanvas(aRect.ScreenRect.Center);
        return new Vector3(centre, 0);
    }
}

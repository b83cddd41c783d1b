using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a tree of widgets drawn over the world. Widget sizes and positions are in reference
/// units of a 1080 x 1920 portrait screen; the canvas scales them to the game area so that the
/// reference width fills the screen's width. Canvases draw by <see cref="SortOrder"/>, higher on top;
/// inside one canvas later siblings draw over earlier ones and get the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference screen size in UI units.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    private static readonly List<Canvas> _liveCanvases = new(4);

    [StaticReset]
    private static void ResetStatics() => Reset();

    [Serialized]
    private int _sortOrder;

    /// <summary>
    /// Drawing and pointer order among canvases: higher is on top; default 0. Changing it on a live
    /// canvas moves it to its new place at once.
    /// </summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
            {
                return;
            }

            _sortOrder = value;
            if (_liveCanvases.Remove(this))
            {
                Seat();
            }
        }
    }

    /// <summary>Pixels per reference unit on the current screen.</summary>
    public static float ScaleFactor => Screen.Width / ReferenceResolution.X;

    /// <summary>The canvas's size in reference units: 1080 wide, as tall as the screen's shape makes it.</summary>
    public static Vector2 Size => new(ReferenceResolution.X, Screen.Height / ScaleFactor);

    /// <summary>Converts a screen point (pixels) to canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    /// <summary>Converts a canvas point (reference units) to screen pixels.</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    /// <summary>Live root canvases in drawing order (lowest <see cref="SortOrder"/> first, then by age).</summary>
    internal static List<Canvas> Live => _liveCanvases;

    protected internal override void OnEnable() => Seat();

    /// <summary>Takes this canvas's place among the live ones: after every canvas of the same or a lower order.</summary>
    private void Seat()
    {
        var i = _liveCanvases.Count;
        while (i > 0 && _liveCanvases[i - 1].SortOrder > SortOrder)
        {
            i--;
        }

        _liveCanvases.Insert(i, this);
    }

    protected internal override void OnDisable() => _liveCanvases.Remove(this);

    internal static void Reset() => _liveCanvases.Clear();
}

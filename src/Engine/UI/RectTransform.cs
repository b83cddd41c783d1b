using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of a widget, anchored to its parent's rectangle, in canvas reference units
/// (origin top-left, y down). Anchors are fractions of the parent (0, 0 the top-left corner, 1, 1 the
/// bottom-right); with both anchors at one point the widget has the fixed size <see cref="SizeDelta"/>,
/// with anchors apart it stretches and <see cref="SizeDelta"/> is added to the stretched size.
/// <see cref="AnchoredPosition"/> moves the pivot from its anchored place. The object's local scale
/// (x, y) scales the widget and its children about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower anchor (fractions of the parent); default the centre.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);

    /// <summary>Upper anchor (fractions of the parent); default the centre.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that is placed and scaled about (fractions of its size); default the centre.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from its anchored place, in reference units (y down).</summary>
    public Vector2 AnchoredPosition;

    /// <summary>Size added to the anchored size; the size itself when both anchors meet. Default 100 x 100.</summary>
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>Anchors the pivot at one point of the parent with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rectangle inside a parent rectangle, before any scale (reference units).</summary>
    public Rect LayoutIn(Rect parent)
    {
        var aMin = new Vector2(parent.X + (AnchorMin.X * parent.Width), parent.Y + (AnchorMin.Y * parent.Height));
        var aMax = new Vector2(parent.X + (AnchorMax.X * parent.Width), parent.Y + (AnchorMax.Y * parent.Height));
        var size = aMax - aMin + SizeDelta;
        var pivotAt = aMin + ((aMax - aMin) * Pivot) + AnchoredPosition;
        var min = pivotAt - (size * Pivot);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The size in reference units (before scale), as laid out in its parent.</summary>
    public Vector2 Size => UITree.LayoutRectOf(this).Size;

    /// <summary>
    /// Where the pivot is on the screen, in pixels (origin top-left). Setting it moves
    /// <see cref="AnchoredPosition"/> so the pivot lands there (for widgets that follow a world object or fly
    /// to a counter).
    /// </summary>
    public Vector2 ScreenPosition
    {
        get => UITree.PivotOnScreen(this, out _);
        set
        {
            var now = UITree.PivotOnScreen(this, out var scale);
            if (scale.X != 0 && scale.Y != 0)
            {
                AnchoredPosition += (value - now) / scale;
            }
        }
    }

    /// <summary>The rectangle on the screen in pixels, with every scale applied (as drawn and hit).</summary>
    public Rect ScreenRect => UITree.ScreenRectOf(this);
}

using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lines up the active children one after another (a row or a column) with their own sizes, starting
/// at the top-left inside <see cref="Padding"/>. With <see cref="FitContent"/> the object grows along the
/// axis to hold them all (scroll view content).
/// </summary>
public sealed class RowLayout : Component, ILayoutGroup
{
    public LayoutAxis Axis = LayoutAxis.Vertical;

    /// <summary>Gap between children in reference units; default 0.</summary>
    public float Spacing;

    /// <summary>Inset on every side in reference units; default 0.</summary>
    public float Padding;

    /// <summary>Centres the children across the axis instead of aligning them to the start; default on.</summary>
    public bool CenterAcross = true;

    /// <summary>Resizes the object along the axis to its children; default off.</summary>
    public bool FitContent;

    public void FitSize(RectTransform self)
    {
        if (!FitContent)
        {
            return;
        }

        var total = Padding * 2;
        var n = 0;
        foreach (var child in UITree.ActiveChildRects(self))
        {
            total += (Axis == LayoutAxis.Vertical ? child.SizeDelta.Y : child.SizeDelta.X) + (n > 0 ? Spacing : 0);
            n++;
        }

        self.SizeDelta = Axis == LayoutAxis.Vertical ? self.SizeDelta with { Y = total } : self.SizeDelta with { X = total };
    }

    public void Arrange(RectTransform self, Vector2 size)
    {
        var at = Padding;
        foreach (var child in UITree.ActiveChildRects(self))
        {
            var s = child.SizeDelta;
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = Vector2.Zero;
            child.Pivot = Vector2.Zero;
            if (Axis == LayoutAxis.Vertical)
            {
                var x = CenterAcross ? (size.X - s.X) * 0.5f : Padding;
                child.AnchoredPosition = new Vector2(x, at);
                at += s.Y + Spacing;
            }
            else
            {
                var y = CenterAcross ? (size.Y - s.Y) * 0.5f : Padding;
                child.AnchoredPosition = new Vector2(at, y);
                at += s.X + Spacing;
            }
        }
    }
}

using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places the active children in a grid of equal cells, row by row from the top-left, with
/// <see cref="Columns"/> cells a row, the rows centred across. With <see cref="FitContent"/> the object
/// grows to the height of its rows (scroll view content).
/// </summary>
public sealed class GridLayout : Component, ILayoutGroup
{
    /// <summary>Cell size in reference units; default 200 x 200.</summary>
    public Vector2 CellSize = new(200, 200);

    /// <summary>Gap between cells in reference units; default 20 x 20.</summary>
    public Vector2 Spacing = new(20, 20);

    /// <summary>Cells a row (at least 1); default 3.</summary>
    public int Columns = 3;

    /// <summary>Inset on every side in reference units; default 0.</summary>
    public float Padding;

    /// <summary>Resizes the object's height to its rows; default off.</summary>
    public bool FitContent;

    public void FitSize(RectTransform self)
    {
        if (!FitContent)
        {
            return;
        }

        var n = 0;
        foreach (var _ in UITree.ActiveChildRects(self))
        {
            n++;
        }

        var cols = Math.Max(1, Columns);
        var rows = (n + cols - 1) / cols;
        var height = (Padding * 2) + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y);
        self.SizeDelta = self.SizeDelta with { Y = height };
    }

    public void Arrange(RectTransform self, Vector2 size)
    {
        var cols = Math.Max(1, Columns);
        var rowWidth = (cols * CellSize.X) + ((cols - 1) * Spacing.X);
        var left = (size.X - rowWidth) * 0.5f;
        var i = 0;
        foreach (var child in UITree.ActiveChildRects(self))
        {
            var col = i % cols;
            var row = i / cols;
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = Vector2.Zero;
            child.Pivot = Vector2.Zero;
            child.SizeDelta = CellSize;
            child.AnchoredPosition = new Vector2(left + (col * (CellSize.X + Spacing.X)), Padding + (row * (CellSize.Y + Spacing.Y)));
            i++;
        }
    }
}

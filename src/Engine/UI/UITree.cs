/*
 * Two paths work out the same geometry. Build walks down from each outermost canvas through Visit
 * and refills the shared item list, while Resolve climbs from one widget to its outermost canvas
 * and comes back down, so one rectangle can be had without a full rebuild. Both use Place, which
 * carries a scale and an offset such that a screen position is layout * scale + offset. Layouts
 * stay in reference units; the rectangles and clips in the list are pixels.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lays out the widget trees of the live canvases: rectangles from anchors, layouts, scales, clipping
/// and group opacity, into one list of graphics in drawing order (the last is on top). Drawing and
/// pointer routing both read that list, so what is drawn on top is what takes the pointer.
/// </summary>
internal static class UITree
{
    private static readonly List<UIDrawItem> _items = new(256);
    /// <summary>
    /// Scratch list of Resolve, target first and root last. It is shared, so a layout group must
    /// not lead back into Resolve from Arrange or FitSize, or the walk in progress loses its chain.
    /// </summary>
    private static readonly List<Transform> _chain = new(16);

    public static List<UIDrawItem> Items => _items;

    /// <summary>
    /// Empties the scratch list only; UIInput.Reset clears the item list.
    /// </summary>
    [StaticReset]
    private static void ResetStatics() => _chain.Clear();

    public static ChildRects ActiveChildRects(RectTransform parent) => new(parent.Transform);

    /// <summary>Rebuilds <see cref="Items"/> for the current screen.</summary>
    public static void Build()
    {
        _items.Clear();
        var canvases = Canvas.Live;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // Visit reaches a nested canvas from the one above it, so starting here as well would
            // list its graphics twice.
            if (IsNested(canvas))
            {
                continue;
            }

            var size = Canvas.Size;
            var full = new Rect(0, 0, size.X, size.Y);
            var screen = new Rect(0, 0, size.X * Canvas.ScaleFactor, size.Y * Canvas.ScaleFactor);
            Visit(canvas.GameObject, full, new Vector2(Canvas.ScaleFactor), Vector2.Zero, screen, false, 1f, true);
        }
    }

    /// <summary>The topmost graphic at a screen point that takes the pointer, or none.</summary>
    public static Graphic? HitTest(Vector2 screen, bool rebuild = true)
    {
        // Rebuilding first picks up changes made since the last Build; with false the list is read
        // as it stands.
        if (rebuild)
        {
            Build();
        }

        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            // A graphic that fails a test is passed over, so one beneath it can still be hit.
            // Opacity is not tested: a graphic at alpha 0 still takes the pointer.
            if (item.Graphic.RaycastTarget && item.BlocksRaycasts && item.Rect.Contains(screen) && (!item.Clipped || item.Clip.Contains(screen)))
            {
                return item.Graphic;
            }
        }

        return null;
    }

    /// <summary>The rectangle of a widget in reference units before scale, as laid out in its parent.</summary>
    public static Rect LayoutRectOf(RectTransform rt)
    {
        Resolve(rt.GameObject, out var layout, out _, out _);
        return layout;
    }

    /// <summary>The screen rectangle of a widget in pixels.</summary>
    public static Rect ScreenRectOf(RectTransform rt)
    {
        Resolve(rt.GameObject, out var l, out var s, out var o);
        return new Rect((l.X * s.X) + o.X, (l.Y * s.Y) + o.Y, l.Width * s.X, l.Height * s.Y);
    }

    /// <summary>The screen point (pixels) of a widget's pivot, and the pixels per reference unit of its parent's space.</summary>
    public static Vector2 PivotOnScreen(RectTransform rt, out Vector2 parentScale)
    {
        Resolve(rt.GameObject, out var l, out var s, out var o);
        var p = new Vector2(l.X + (l.Width * rt.Pivot.X), l.Y + (l.Height * rt.Pivot.Y));
        var ls = rt.Transform.LocalScale;
        // The scale from Resolve includes the widget's own, which is divided out again to get the
        // parent's. A zero axis divides by 1, avoiding 0 / 0.
        var k = new Vector2(ls.X == 0 ? 1 : ls.X, ls.Y == 0 ? 1 : ls.Y);
        parentScale = s / k;
        return (p * s) + o;
    }

    /// <summary>
    /// Active state is not checked, so a hidden widget gets a rectangle too. With no canvas above,
    /// the chain runs up to the root object.
    /// </summary>
    private static void Resolve(GameObject target, out Rect layout, out Vector2 scale, out Vector2 offset)
    {
        _chain.Clear();
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            _chain.Add(t);
            if (t.GameObject.GetComponent<Canvas>() is not null && !IsNestedObject(t))
            {
                break;
            }
        }

        var size = Canvas.Size;
        layout = new Rect(0, 0, size.X, size.Y);
        scale = new Vector2(Canvas.ScaleFactor);
        offset = Vector2.Zero;
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var go = _chain[i].GameObject;
            var parentLayout = layout;
            if (i < _chain.Count - 1 && _chain[i + 1].GameObject.GetComponent<ILayoutGroup>() is { } group &&
                _chain[i + 1].GameObject.GetComponent<RectTransform>() is { } prt)
            {
                // The parent was placed in the previous pass; its group must arrange the children
                // before Place reads this child's rectangle.
                group.Arrange(prt, parentLayout.Size);
            }

            Place(go, parentLayout, ref scale, ref offset, out layout);
        }
    }

    private static void Place(GameObject go, Rect parentLayout, ref Vector2 scale, ref Vector2 offset, out Rect layout)
    {
        var rt = go.GetComponent<RectTransform>();
        if (rt is not null && go.GetComponent<ILayoutGroup>() is { } group)
        {
            // Must precede LayoutIn, which then sees the fitted size.
            group.FitSize(rt);
        }

        layout = rt is null || (go.GetComponent<Canvas>() is not null && !IsNestedObject(go.Transform)) ? parentLayout : rt.LayoutIn(parentLayout);
        var pivot = rt?.Pivot ?? new Vector2(0.5f);
        var p = new Vector2(layout.X + (layout.Width * pivot.X), layout.Y + (layout.Height * pivot.Y));
        var ls = go.Transform.LocalScale;
        var k = new Vector2(ls.X, ls.Y);
        // Keeps the pivot still while scaling: with pivot 100, scale 2, offset 0 and local scale
        // 0.5, the offset becomes 100 and the scale 1, so the pivot stays at pixel 200.
        offset += p * (Vector2.One - k) * scale;
        scale *= k;
    }

    private static void Visit(GameObject go, Rect parentLayout, Vector2 scale, Vector2 offset, Rect clip, bool clipped, float alpha, bool blocks)
    {
        if (!go.ActiveSelf)
        {
            return;
        }

        Place(go, parentLayout, ref scale, ref offset, out var layout);
        var rect = new Rect((layout.X * scale.X) + offset.X, (layout.Y * scale.Y) + offset.Y, layout.Width * scale.X, layout.Height * scale.Y);
        var components = go.Components;
        ILayoutGroup? group = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Read before the graphics are added, so a group affects its own object too.
                // Alphas multiply (0.5 inside 0.5 gives 0.25), and a child group cannot turn
                // blocking back on.
                case CanvasGroup { IsActiveAndEnabled: true } cg:
                    alpha *= cg.Alpha;
                    blocks &= cg.BlocksRaycasts;
                    break;
                case ILayoutGroup g when ((Component)g).IsActiveAndEnabled:
                    group = g;
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                _items.Add(new UIDrawItem(graphic, rect, clip, clipped, alpha, blocks, scale.Y));
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask { IsActiveAndEnabled: true })
            {
                // Set after this object's own graphics were listed, so the mask limits only its
                // descendants; nested masks narrow to their overlap.
                clip = clipped ? clip.Intersect(rect) : rect;
                clipped = true;
                break;
            }
        }

        if (group is not null && go.GetComponent<RectTransform>() is { } self)
        {
            group.Arrange(self, layout.Size);
        }

        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i).GameObject, layout, scale, offset, clip, clipped, alpha, blocks);
        }
    }

    private static bool IsNested(Canvas canvas) => IsNestedObject(canvas.Transform);

    /// <summary>
    /// The search starts at the parent, so an object's own canvas does not count.
    /// </summary>
    private static bool IsNestedObject(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}

using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Routes the pointer to the widgets. A press goes to the topmost graphic under it that takes the
/// pointer (later canvases and later siblings are on top); the press, release and click events go to
/// the nearest object at or above it with a handler, drags to the nearest with a drag handler. A graphic
/// without handlers (a full-screen blocker) still takes the press, so nothing below sees it.
/// The world's taps read <see cref="PressConsumed"/> to leave alone presses that a widget took.
/// </summary>
public static class UIInput
{
    /// <summary>Movement in reference units after which a press becomes a drag.</summary>
    public const float DragThreshold = 20f;

    private static readonly PointerEventData _data = new();
    private static GameObject? _pressTarget;
    private static GameObject? _dragTarget;
    private static Graphic? _pressGraphic;
    private static bool _pressed;
    private static bool _consumed;
    private static bool _releasedThisFrame;
    private static Vector2 _lastPosition;

    /// <summary>
    /// True from the frame a widget took a press through the frame it was released: the world should
    /// ignore that press, its hold and its release.
    /// </summary>
    public static bool PressConsumed => _consumed;

    /// <summary>True when a widget that takes the pointer is under the pointer now.</summary>
    public static bool PointerOverWidget => UITree.HitTest(Input.Input.PointerPosition) is not null;

    /// <summary>The topmost graphic taking the pointer at a screen point (pixels), or none.</summary>
    public static Graphic? WidgetAt(Vector2 screen) => UITree.HitTest(screen);

    internal static void BeginFrame()
    {
        if (_releasedThisFrame)
        {
            _releasedThisFrame = false;
            _consumed = false;
        }
    }

    internal static void OnPointerDown(Vector2 position)
    {
        var hit = UITree.HitTest(position);
        _pressed = true;
        _pressGraphic = hit;
        _consumed = hit is not null;
        _lastPosition = position;
        _data.Position = position;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.Dragging = false;
        _pressTarget = null;
        _dragTarget = null;
        if (hit is null)
        {
            _data.PointerPress = null;
            return;
        }

        _pressTarget = FindUp<IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerMoveHandler>(hit.GameObject);
        _dragTarget = FindUp<IDragHandler, IBeginDragHandler, IEndDragHandler, IEndDragHandler>(hit.GameObject);
        _data.PointerPress = _pressTarget;
        Send<IPointerDownHandler>(_pressTarget, static (h, d) => h.OnPointerDown(d));
    }

    internal static void OnPointerMove(Vector2 position)
    {
        _data.Position = position;
        _data.Delta = position - _lastPosition;
        _lastPosition = position;
        if (_pressed && _pressTarget is not null)
        {
            Send<IPointerMoveHandler>(_pressTarget, static (h, d) => h.OnPointerMove(d));
        }

        if (!_pressed || _dragTarget is null)
        {
            return;
        }

        if (!_data.Dragging)
        {
            if (Vector2.Distance(position, _data.PressPosition) < DragThreshold * Canvas.ScaleFactor)
            {
                return;
            }

            _data.Dragging = true;
            _data.Delta = position - _data.PressPosition;
            Send<IBeginDragHandler>(_dragTarget, static (h, d) => h.OnBeginDrag(d));
        }

        Send<IDragHandler>(_dragTarget, static (h, d) => h.OnDrag(d));
    }

    internal static void OnScroll(Vector2 position, float notches)
    {
        if (UITree.HitTest(position) is not { } hit)
        {
            return;
        }

        _data.Position = position;
        _data.ScrollDelta = notches;
        Send<IScrollHandler>(FindUp<IScrollHandler, IScrollHandler, IScrollHandler, IScrollHandler>(hit.GameObject), static (h, d) => h.OnScroll(d));
        _data.ScrollDelta = 0;
    }

    internal static void OnPointerUp(Vector2 position)
    {
        if (!_pressed)
        {
            return;
        }

        if (position != _lastPosition)
        {
            OnPointerMove(position);
        }

        _pressed = false;
        _releasedThisFrame = true;
        _data.Position = position;
        var dragged = _data.Dragging;
        if (dragged)
        {
            Send<IEndDragHandler>(_dragTarget, static (h, d) => h.OnEndDrag(d));
        }

        var target = _pressTarget;
        Send<IPointerUpHandler>(target, static (h, d) => h.OnPointerUp(d));
        var clickable = !dragged || _dragTarget == target;
        if (target is not null && clickable && UITree.HitTest(position) is { } over && IsSelfOrAncestor(target, over.GameObject))
        {
            Send<IPointerClickHandler>(target, static (h, d) => h.OnPointerClick(d));
        }

        _data.Dragging = false;
        _pressTarget = null;
        _dragTarget = null;
    }

    [StaticReset]
    internal static void Reset()
    {
        _data.PointerPress = null;
        _data.Position = default;
        _data.PressPosition = default;
        _data.Delta = default;
        _data.Dragging = false;
        _pressTarget = null;
        _dragTarget = null;
        _pressGraphic = null;
        _pressed = false;
        _consumed = false;
        _releasedThisFrame = false;
        _lastPosition = default;
        Canvas.Reset();
        UITree.Items.Clear();
    }

    private static bool IsSelfOrAncestor(GameObject ancestor, GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static GameObject? FindUp<TA, TB, TC, TD>(GameObject from)
        where TA : class
        where TB : class
        where TC : class
        where TD : class
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsActiveAndEnabled && (c is TA || c is TB || c is TC || c is TD))
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private static void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || !GameObject.Exists(target))
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                call(handler, _data);
            }
        }
    }
}

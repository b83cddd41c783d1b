using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scrolls its <see cref="Content"/> inside its <see cref="Viewport"/> by dragging, with the content
/// clipped to the viewport. The content should be anchored at the viewport's top-left (pivot top-left);
/// its position runs from 0 (top) to minus the overflow (bottom). Presses on buttons inside still reach
/// the buttons; once the pointer moves further than a small threshold the press becomes a scroll. The
/// mouse wheel over it scrolls too.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How far one notch of the mouse wheel moves the content, in reference units.</summary>
    public const float WheelStep = 160f;

    private Vector2 _velocity;
    private bool _dragging;

    /// <summary>The scrolled rectangle; usually a child of the viewport.</summary>
    public RectTransform? Content;

    /// <summary>The visible window (gets a <see cref="RectMask"/>); default this object's rectangle.</summary>
    public RectTransform? Viewport;

    /// <summary>Scrolls up and down; default on.</summary>
    public bool Vertical = true;

    /// <summary>Scrolls left and right; default off.</summary>
    public bool Horizontal;

    /// <summary>Keeps moving after a flick, slowing down; default on.</summary>
    public bool Inertia = true;

    /// <summary>Fraction of the flick speed kept per second; default 0.135.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Raised when the content moved (drag, flick or code).</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>How far the content can move, in reference units (0 when it fits).</summary>
    public Vector2 Overflow
    {
        get
        {
            if (Content is null)
            {
                return Vector2.Zero;
            }

            var view = ViewportRect.Size;
            var content = Content.Size;
            return Vector2.Max(Vector2.Zero, content - view);
        }
    }

    /// <summary>Scroll position: (0, 0) at the top-left, (1, 1) at the bottom-right; 0 on an axis that fits.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
            {
                return Vector2.Zero;
            }

            var o = Overflow;
            var p = Content.AnchoredPosition;
            return new Vector2(o.X > 0 ? -p.X / o.X : 0, o.Y > 0 ? -p.Y / o.Y : 0);
        }

        set
        {
            if (Content is null)
            {
                return;
            }

            var o = Overflow;
            SetContentPosition(new Vector2(-Math.Clamp(value.X, 0, 1) * o.X, -Math.Clamp(value.Y, 0, 1) * o.Y));
        }
    }

    /// <summary>Moves the content back to its top (and left), stopping any flick.</summary>
    public void ScrollToTop()
    {
        _velocity = Vector2.Zero;
        NormalizedPosition = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var delta = eventData.Delta / Canvas.ScaleFactor;
        delta = new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        SetContentPosition(Content.AnchoredPosition + delta);
        var dt = Math.Max(Time.UnscaledDeltaTime, 1e-3f);
        _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>The wheel moves the content along the scrolling axis (the vertical one first); a flick stops.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || _dragging)
        {
            return;
        }

        _velocity = Vector2.Zero;
        var step = eventData.ScrollDelta * WheelStep;
        var delta = Vertical ? new Vector2(0, step) : Horizontal ? new Vector2(step, 0) : Vector2.Zero;
        SetContentPosition(Content.AnchoredPosition + delta);
    }

    protected internal override void Awake()
    {
        Viewport ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        if (Viewport.GetComponent<RectMask>() is null)
        {
            Viewport.GameObject.AddComponent<RectMask>();
        }
    }

    protected internal override void Update()
    {
        if (_dragging || !Inertia || Content is null || _velocity == Vector2.Zero)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f)
        {
            _velocity = Vector2.Zero;
            return;
        }

        SetContentPosition(Content.AnchoredPosition + (_velocity * dt));
    }

    private Rect ViewportRect => (Viewport ?? GetComponent<RectTransform>())?.Size is { } s ? new Rect(0, 0, s.X, s.Y) : default;

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }

        var o = Overflow;
        var clamped = new Vector2(Math.Clamp(position.X, -o.X, 0), Math.Clamp(position.Y, -o.Y, 0));
        if (clamped.X != position.X)
        {
            _velocity.X = 0;
        }

        if (clamped.Y != position.Y)
        {
            _velocity.Y = 0;
        }

        if (clamped == Content.AnchoredPosition)
        {
            return;
        }

        Content.AnchoredPosition = clamped;
        Scrolled?.Invoke(clamped);
    }
}

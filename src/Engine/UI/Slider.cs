namespace Engine.UI;

/// <summary>
/// A horizontal slider from 0 (left) to 1 (right). A press on its track sets the value at the pointer
/// and a drag follows it; <see cref="Fill"/> fills up to the value and <see cref="Handle"/> sits at it.
/// The slider's own object needs a graphic that takes the pointer (the track).
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    [Serialized]
    private float _value = 1f;

    /// <summary>The part of the track up to the value (its fill amount follows the value).</summary>
    public Image? Fill;

    /// <summary>The knob, anchored at the value along the track.</summary>
    public RectTransform? Handle;

    /// <summary>Raised with the new value when it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value in 0..1 (a value outside is clamped, a non-number reads as 0).</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == _value)
            {
                return;
            }

            SetValueWithoutNotify(clamped);
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>Sets the value and its look without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        ShowValue();
    }

    public void OnPointerDown(PointerEventData eventData) => SetFromScreen(eventData.Position.X);

    public void OnDrag(PointerEventData eventData) => SetFromScreen(eventData.Position.X);

    protected internal override void Start() => ShowValue();

    private static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private void SetFromScreen(float x)
    {
        var rect = GetComponent<RectTransform>()?.ScreenRect;
        if (rect is not { Width: > 0 } track)
        {
            return;
        }

        Value = (x - track.X) / track.Width;
    }

    private void ShowValue()
    {
        if (Fill is not null)
        {
            Fill.FillAmount = _value;
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = _value };
            Handle.AnchorMax = Handle.AnchorMax with { X = _value };
        }
    }
}

using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A pressable widget. A press that reaches it raises <see cref="Pressed"/>, its release
/// <see cref="Released"/>, and a release over it that was not a drag <see cref="Clicked"/>. While pressed
/// the target graphic is tinted; a button that is not <see cref="Interactable"/> raises nothing, is
/// drawn faded, and still swallows presses.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Serialized]
    private bool _interactable = true;
    private Color _baseColor = Color.White;
    private bool _tinted;

    /// <summary>The graphic tinted as feedback; default the image on the same object.</summary>
    public Graphic? TargetGraphic;

    /// <summary>Tint multiplied into the target graphic while pressed; default a light grey.</summary>
    public Color PressedTint = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint multiplied into the target graphic while not interactable; default half-transparent grey.</summary>
    public Color DisabledTint = new(0.75f, 0.75f, 0.75f, 0.5f);

    /// <summary>Raised when a press reaches the button.</summary>
    public event Action? Pressed;

    /// <summary>Raised when the press that reached the button is released.</summary>
    public event Action? Released;

    /// <summary>Raised when the button is clicked (pressed and released over it).</summary>
    public event Action? Clicked;

    /// <summary>True while a press that reached this button is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether the button reacts; default on.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }

            ApplyTint();
        }
    }

    /// <summary>Clicks the button from code, as a release over it would (when interactable).</summary>
    public void Click()
    {
        if (_interactable && IsActiveAndEnabled)
        {
            OnClicked();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable)
        {
            return;
        }

        IsPressed = true;
        ApplyTint();
        Pressed?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        ApplyTint();
        Released?.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_interactable)
        {
            OnClicked();
        }
    }

    /// <summary>Runs on each click; the default raises <see cref="Clicked"/>.</summary>
    protected virtual void OnClicked() => Clicked?.Invoke();

    protected internal override void Start()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (TargetGraphic is null)
        {
            return;
        }

        if (!_tinted)
        {
            _baseColor = TargetGraphic.Color;
        }

        var tint = !_interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
        _tinted = tint != Color.White;
        TargetGraphic.Color = _baseColor * tint;
    }
}

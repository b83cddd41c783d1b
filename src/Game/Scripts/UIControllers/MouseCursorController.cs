using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Games.Pindle;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The pointer's look. Every frame the system cursor becomes a pointing hand over what can be pressed
/// (a button that takes presses) or tapped (an object of the level a press would wake or remove), and
/// the arrow elsewhere. For screen recordings a drawn cursor (the controller's first child) can be
/// shown instead: it follows the pointer with a little lag and plays "MouseDown" and "MouseUp".
/// </summary>
public sealed class MouseCursorController : Component, IControllerUI
{
    public const string MouseDownState = "MouseDown";
    public const string MouseUpState = "MouseUp";

    /// <summary>The drawn cursor's placement.</summary>
    public RectTransform? Cursor;

    public Camera? UICamera;

    /// <summary>Plays <see cref="MouseDownState"/> and <see cref="MouseUpState"/> on the drawn cursor.</summary>
    public Animator? Animation;

    /// <summary>Share of the remaining distance the drawn cursor covers per second of frame time; default 1.</summary>
    public float SpeedMovement = 1f;

    /// <summary>Frames between two looks at what is under a pointer that has not moved (objects move under it too).</summary>
    public const int StillPointerFrames = 6;

    private GameObject? _view;
    private Vector2 _lastPointer = new(float.NaN);
    private int _framesSinceLook;
    private LevelController? _levelController;
    private LocationManager? _location;
    private GameplayPindle? _gameplay;

    /// <summary>True while the drawn cursor shows.</summary>
    public bool Active { get; private set; }

    public void Initialize()
    {
        _view = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        _view?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void Activate()
    {
    }

    public void Show() => Show(true);

    public void Hide() => Show(false);

    public void Show(bool aIsShow)
    {
        Active = aIsShow;
        _view?.SetActive(aIsShow);
    }

    protected override void Update()
    {
        var pointer = Input.PointerPosition;
        if (MouseCursor.Shown && (pointer != _lastPointer || ++_framesSinceLook >= StillPointerFrames))
        {
            _lastPointer = pointer;
            _framesSinceLook = 0;
            MouseCursor.Shape = CanPressAt(pointer) ? CursorShape.PointingHand : CursorShape.Default;
        }

        if (!Active || Cursor is null)
        {
            return;
        }

        var target = pointer / Canvas.ScaleFactor;
        var share = Math.Clamp(Time.UnscaledDeltaTime * SpeedMovement, 0f, 1f);
        Cursor.AnchorMin = Vector2.Zero;
        Cursor.AnchorMax = Vector2.Zero;
        Cursor.AnchoredPosition += (target - Cursor.AnchoredPosition) * share;
        if (Input.PointerDown)
        {
            Animation?.Play(MouseDownState);
        }
        else if (Input.PointerUp)
        {
            Animation?.Play(MouseUpState);
        }
    }

    private bool CanPressAt(Vector2 aPointer)
    {
        if (UIInput.WidgetAt(aPointer) is { } widget)
        {
            return PressableButton(widget.GameObject);
        }

        return Gameplay()?.CanTapAt(aPointer) ?? false;
    }

    private static bool PressableButton(GameObject? aObject)
    {
        for (var o = aObject; o is not null; o = o.Transform.Parent?.GameObject)
        {
            if (o.GetComponent<Button>() is { } button)
            {
                return button.Interactable;
            }
        }

        return false;
    }

    /// <summary>The current level's tap handler, looked up again only when the level changes.</summary>
    private GameplayPindle? Gameplay()
    {
        _levelController ??= GameManager.Get<LevelController>();
        var location = _levelController?.LocationManager;
        if (!ReferenceEquals(location, _location))
        {
            _location = location;
            _gameplay = location?.Get<GameplayPindle>();
        }

        return Exists(_gameplay) ? _gameplay : null;
    }
}

using System.Numerics;
using Engine.Rendering;

namespace Engine.Input;

/// <summary>
/// The pointer (mouse or one finger) and keys as they are this frame. Input sources (the window, a
/// script, a test) queue raw events; at the start of each frame the engine applies them, routes
/// pointer events to the widgets (<see cref="UI.UIInput"/>), and then every hook of the frame reads
/// the same state. Positions are game-area pixels with the origin at the top-left corner, y down.
/// </summary>
public static class Input
{
    private static readonly InputDriver _driver = new();
    private static readonly Queue<PointerEvent> _pointerQueue = new(16);
    private static readonly bool[] _keyNow = new bool[KeyCount];
    private static readonly bool[] _keyHeld = new bool[KeyCount];
    private static readonly bool[] _keyDown = new bool[KeyCount];
    private static readonly bool[] _keyUp = new bool[KeyCount];
    private static Vector2 _lastPosition;

    static Input()
    {
        EngineLoop.InputSource ??= _driver;
    }

    private static int KeyCount => Enum.GetValues<Key>().Length;

    /// <summary>True in the frame the pointer went down.</summary>
    public static bool PointerDown { get; private set; }

    /// <summary>True while the pointer is down (including the frame it went down).</summary>
    public static bool PointerHeld { get; private set; }

    /// <summary>True in the frame the pointer went up.</summary>
    public static bool PointerUp { get; private set; }

    /// <summary>Where the pointer is, in game-area pixels (origin top-left, y down).</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved this frame, in pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Height of the screen (the game area) in pixels.</summary>
    public static int ScreenHeight => Screen.Height;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => _keyHeld[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => _keyDown[(int)key];

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(Key key) => _keyUp[(int)key];

    /// <summary>
    /// The sources polled at the start of every frame, in order (the window's mouse and keyboard, a
    /// script). Replaces the previous set; with none, only queued events arrive.
    /// </summary>
    public static void SetSources(params IInputSource[] sources)
    {
        _driver.Sources.Clear();
        _driver.Sources.AddRange(sources);
        EngineLoop.InputSource = _driver;
    }

    /// <summary>Queues a raw pointer event for the start of the next frame (sources and tests).</summary>
    public static void QueuePointer(PointerEventKind kind, Vector2 position) => _pointerQueue.Enqueue(new PointerEvent(kind, position));

    /// <summary>
    /// Queues a turn of the mouse wheel at <paramref name="position"/>, in notches (positive: away from
    /// the user); the scrolling widget under that point scrolls. Zero and non-finite turns are ignored.
    /// </summary>
    public static void QueueScroll(Vector2 position, float notches)
    {
        if (notches != 0 && float.IsFinite(notches))
        {
            _pointerQueue.Enqueue(new PointerEvent(PointerEventKind.Scroll, position, notches));
        }
    }

    /// <summary>Reports a key held during this poll (sources call it for every held key, every frame).</summary>
    public static void ReportKeyHeld(Key key)
    {
        if (key != Key.None)
        {
            _keyNow[(int)key] = true;
        }
    }

    /// <summary>Applies the frame's events: run by the frame loop after the sources were polled.</summary>
    internal static void ApplyFrame()
    {
        PointerDown = false;
        PointerUp = false;
        UI.UIInput.BeginFrame();
        for (var i = 0; i < _keyHeld.Length; i++)
        {
            _keyDown[i] = _keyNow[i] && !_keyHeld[i];
            _keyUp[i] = !_keyNow[i] && _keyHeld[i];
            _keyHeld[i] = _keyNow[i];
            _keyNow[i] = false;
        }

        // One press and one release at most per frame, so every hook sees each; the rest wait a frame.
        while (_pointerQueue.Count > 0)
        {
            var e = _pointerQueue.Peek();
            if ((e.Kind == PointerEventKind.Down && (PointerDown || PointerHeld)) || (e.Kind == PointerEventKind.Up && PointerUp))
            {
                if (e.Kind == PointerEventKind.Down && PointerHeld && !PointerDown)
                {
                    // A second press without a release: release first so routing stays paired.
                    Apply(new PointerEvent(PointerEventKind.Up, e.Position));
                }

                break;
            }

            _pointerQueue.Dequeue();
            Apply(e);
        }

        PointerDelta = PointerPosition - _lastPosition;
        _lastPosition = PointerPosition;
    }

    private static void Apply(PointerEvent e)
    {
        PointerPosition = e.Position;
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                if (PointerHeld)
                {
                    return;
                }

                PointerDown = true;
                PointerHeld = true;
                UI.UIInput.OnPointerDown(e.Position);
                break;
            case PointerEventKind.Up:
                if (!PointerHeld)
                {
                    return;
                }

                PointerUp = true;
                PointerHeld = false;
                UI.UIInput.OnPointerUp(e.Position);
                break;
            case PointerEventKind.Scroll:
                UI.UIInput.OnScroll(e.Position, e.Scroll);
                break;
            default:
                UI.UIInput.OnPointerMove(e.Position);
                break;
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        _pointerQueue.Clear();
        Array.Clear(_keyNow);
        Array.Clear(_keyHeld);
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        PointerDown = false;
        PointerHeld = false;
        PointerUp = false;
        PointerPosition = default;
        PointerDelta = default;
        _lastPosition = default;
        _driver.Sources.Clear();
        EngineLoop.InputSource = _driver;
        UI.UIInput.Reset();
    }

    /// <summary>Makes sure the engine polls input (the static constructor hooks it into the frame loop).</summary>
    public static void EnsureInstalled()
    {
        if (EngineLoop.InputSource is null)
        {
            EngineLoop.InputSource = _driver;
        }
    }
}

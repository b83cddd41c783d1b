/*
 * Turns the window's mouse and keyboard state into engine input, once per PollInput call. Each
 * poll asks the delegate for the current game area, so a resize takes effect at once, and shifts
 * the mouse into that area's pixels. It then queues at most one pointer event, then any scroll,
 * then the held keys; only the last mouse position is carried over between polls.
 */
using System.Numerics;
using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>
/// The window's mouse (as the one pointer, in game-area pixels) and keyboard, polled at the start of each
/// frame. Presses on the letterbox bars outside the game area are ignored.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Both Alt keys map to one engine key, so either counts; a key missing here never reaches the
    /// engine.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] _keys =
    [
        (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D),
        (Key.F, KeyboardKey.F), (Key.H, KeyboardKey.H), (Key.L, KeyboardKey.L), (Key.N, KeyboardKey.N),
        (Key.P, KeyboardKey.P), (Key.R, KeyboardKey.R), (Key.S, KeyboardKey.S), (Key.W, KeyboardKey.W),
        (Key.Z, KeyboardKey.Z), (Key.F11, KeyboardKey.F11), (Key.Alt, KeyboardKey.LeftAlt), (Key.Alt, KeyboardKey.RightAlt),
    ];

    private readonly Func<GameArea> _area;
    /// <summary>
    /// NaN means no position yet, which keeps the first poll from queuing a Move.
    /// </summary>
    private Vector2 _last = new(float.NaN);

    public RaylibInput(Func<GameArea> area) => _area = area;

    public void PollInput()
    {
        var area = _area();
        var mouse = Rl.GetMousePosition() - new Vector2(area.X, area.Y);
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < area.Width && mouse.Y < area.Height;
        if (Rl.IsMouseButtonPressed(MouseButton.Left) && inside)
        {
            Engine.Input.Input.QueuePointer(PointerEventKind.Down, mouse);
        }
        else if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            // Not tested against the area, so a drag released over the bars still ends; its
            // position may then be negative or past the edge.
            Engine.Input.Input.QueuePointer(PointerEventKind.Up, mouse);
        }
        else if (mouse != _last && !float.IsNaN(_last.X))
        {
            Engine.Input.Input.QueuePointer(PointerEventKind.Move, mouse);
        }

        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0 && inside)
        {
            Engine.Input.Input.QueueScroll(mouse, wheel);
        }

        _last = mouse;
        foreach (var (key, raylib) in _keys)
        {
            if (Rl.IsKeyDown(raylib))
            {
                Engine.Input.Input.ReportKeyHeld(key);
            }
        }
    }
}

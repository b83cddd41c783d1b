using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One raw pointer event, in game-area pixels (origin top-left, y down); <paramref name="Scroll"/> is the
/// wheel's turn of a <see cref="PointerEventKind.Scroll"/> event in notches (positive: away from the user,
/// towards the top of a list).
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float Scroll = 0);

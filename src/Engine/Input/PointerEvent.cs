using System.Numerics;

namespace Engine.Input;

/// <summary>One raw pointer event, in game-area pixels (origin top-left, y down).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);

using System.Numerics;

namespace Engine.UI;

/// <summary>The pointer as a widget sees it; one instance is reused for every event (copy what you keep).</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels (origin top-left, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous pointer event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>True once the press has become a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The mouse wheel's turn of a scroll event, in notches (positive: away from the user); 0 otherwise.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that took the press, or none.</summary>
    public GameObject? PointerPress { get; internal set; }
}

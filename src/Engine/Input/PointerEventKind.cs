namespace Engine.Input;

/// <summary>What a raw pointer event says.</summary>
public enum PointerEventKind
{
    /// <summary>The pointer went down (the finger touched, the button was pressed).</summary>
    Down,

    /// <summary>The pointer moved (pressed or not).</summary>
    Move,

    /// <summary>The pointer went up.</summary>
    Up,

    /// <summary>The mouse wheel turned over the pointer's position (<see cref="PointerEvent.Scroll"/> notches).</summary>
    Scroll,
}

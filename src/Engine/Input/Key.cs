namespace Engine.Input;

/// <summary>Keyboard keys the game and its tools read.</summary>
public enum Key
{
    None,
    Space,
    Escape,
    Enter,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    F,
    H,
    L,
    N,
    P,
    R,
    S,
    W,
    Z,

    /// <summary>The fullscreen key.</summary>
    F11,

    /// <summary>Either Alt key.</summary>
    Alt,
}

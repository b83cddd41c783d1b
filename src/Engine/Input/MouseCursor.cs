namespace Engine.Input;

/// <summary>
/// The shape the system's mouse cursor should have, set by the game during a frame and shown by the
/// window back end after it (headless runs have no cursor).
/// </summary>
public static class MouseCursor
{
    public static CursorShape Shape { get; set; }

    [StaticReset]
    private static void ResetStatics() => Shape = CursorShape.Default;
}

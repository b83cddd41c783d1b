namespace Engine.Input;

/// <summary>
/// The shape the system's mouse cursor should have, set by the game during a frame and shown by the
/// window back end after it (headless runs have no cursor).
/// </summary>
public static class MouseCursor
{
    public static CursorShape Shape { get; set; }

    /// <summary>True while a back end shows a system cursor (the window); headless runs have none, so nothing need work out its shape.</summary>
    public static bool Shown { get; set; }

    [StaticReset]
    private static void ResetStatics()
    {
        Shape = CursorShape.Default;
        Shown = false;
    }
}

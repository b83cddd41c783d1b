namespace Platform.Watchdog;

/// <summary>The publisher's hang watchdog as the SDK layer binds it; the frame-loop watchdog unless a test installs its own.</summary>
public static class HangWatchdog
{
    private static IHangWatchdog _backend = new FrameLoopWatchdog();

    /// <summary>The implementation in force.</summary>
    public static IHangWatchdog Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Stops the watchdog in force and goes back to the frame-loop watchdog.</summary>
    public static void UseDefault()
    {
        _backend.Stop();
        _backend = new FrameLoopWatchdog();
    }
}

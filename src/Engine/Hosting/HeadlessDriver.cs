using Engine.Net;

namespace Engine.Hosting;

/// <summary>
/// Runs the frame loop on a simulated clock as fast as the machine allows: every frame advances both
/// clocks by exactly 1 / <see cref="Time.TargetFrameRate"/> seconds of real time. While a network
/// request is in flight the frames keep pace with the wall clock instead, so a request's time-out in
/// real seconds and the simulated clock agree (and a wait for the answer does not race ahead). It
/// stands in for the window also in reporting the application's focus (<see cref="SetFocus"/>).
/// </summary>
public static class HeadlessDriver
{
    public static double FrameSeconds => 1.0 / Math.Max(1, Time.TargetFrameRate);

    /// <summary>Runs one frame; with a request in flight, no sooner than a frame's worth of wall time or the request's end.</summary>
    public static void Frame()
    {
        if (HttpGet.InFlight > 0)
        {
            HttpGet.WaitForAnyEnd(TimeSpan.FromSeconds(FrameSeconds));
        }

        EngineLoop.Frame(FrameSeconds);
    }

    /// <summary>
    /// Runs frames for <paramref name="seconds"/> of simulated time. The driver counts the time itself,
    /// so the call also ends while the application is unfocused and the engine's clocks stand still.
    /// </summary>
    public static void Run(double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds - Time.Tolerance; elapsed += FrameSeconds)
        {
            Frame();
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds or <paramref name="maxSeconds"/> of simulated
    /// time have passed; returns whether the condition held.
    /// </summary>
    public static bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        for (var elapsed = 0.0; !condition(); elapsed += FrameSeconds)
        {
            if (elapsed >= maxSeconds)
            {
                return false;
            }

            Frame();
        }

        return true;
    }

    /// <summary>Reports the application's focus as a window would when it loses or regains it.</summary>
    public static void SetFocus(bool aFocused) => Application.SetFocused(aFocused);
}

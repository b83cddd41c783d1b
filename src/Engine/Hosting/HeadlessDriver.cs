using Engine.Net;

namespace Engine.Hosting;

/// <summary>
/// Runs the frame loop on a simulated clock as fast as the machine allows: every frame advances both
/// clocks by exactly 1 / <see cref="Time.TargetFrameRate"/> seconds of real time. While a network
/// request is in flight the frames keep pace with the wall clock instead, so a request's time-out in
/// real seconds and the simulated clock agree (and a wait for the answer does not race ahead).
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

    /// <summary>Runs frames until <paramref name="seconds"/> of real (simulated) time have passed.</summary>
    public static void Run(double seconds)
    {
        var end = Time.RealTime + seconds - 1e-9;
        while (Time.RealTime < end)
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
        var end = Time.RealTime + maxSeconds;
        while (!condition())
        {
            if (Time.RealTime >= end)
            {
                return false;
            }

            Frame();
        }

        return true;
    }
}

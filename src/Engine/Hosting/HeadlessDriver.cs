namespace Engine.Hosting;

/// <summary>
/// Runs the frame loop on a simulated clock as fast as the machine allows: every frame advances both
/// clocks by exactly 1 / <see cref="Time.TargetFrameRate"/> seconds of real time.
/// </summary>
public static class HeadlessDriver
{
    public static double FrameSeconds => 1.0 / Math.Max(1, Time.TargetFrameRate);

    /// <summary>Runs one frame.</summary>
    public static void Frame() => EngineLoop.Frame(FrameSeconds);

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

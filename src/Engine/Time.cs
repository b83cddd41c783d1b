namespace Engine;

/// <summary>
/// The clocks. Game time advances by the frame's real delta times the time scale; real time by the
/// real delta alone. Inside a physics step <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    /// <summary>Length of one physics step in seconds of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Largest real delta one frame may advance the clocks by (the bound on physics catch-up).</summary>
    public const float MaximumDeltaTime = 0.25f;

    /// <summary>
    /// Seconds within which two clock readings count as the same moment: a sum of frame and step
    /// lengths misses its exact value by far less, and a due step or event must not wait a frame for it.
    /// </summary>
    public const double Tolerance = 1e-9;

    private static float _timeScale = 1f;

    /// <summary>Multiplier of game time; 0 pauses game time, physics and scaled waits.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Game seconds of the current frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game seconds since start (at the start of the frame; the step's time inside a physics step).</summary>
    public static double GameTime { get; internal set; }

    /// <summary>Real seconds since start, advanced frame by frame.</summary>
    public static double RealTime { get; internal set; }

    /// <summary>Game time at the end of the last physics step.</summary>
    public static double FixedTime { get; internal set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>Physics steps run so far.</summary>
    public static long FixedStepCount { get; internal set; }

    /// <summary>True while a physics step runs.</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>Frames per second the window aims for; the headless driver advances 1 / this per frame.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        GameTime = 0;
        RealTime = 0;
        FixedTime = 0;
        FrameCount = 0;
        FixedStepCount = 0;
        InFixedStep = false;
        TargetFrameRate = 60;
    }
}

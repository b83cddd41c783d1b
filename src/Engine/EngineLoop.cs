using Engine.Routines;
using Engine.Tweening;

namespace Engine;

/// <summary>
/// One frame of the engine, in order: input, every due physics step (step hooks, the solver with its
/// contact and trigger reports, then routines waiting for the end of a step), starts, frame hooks,
/// routines, tweens, late hooks, destructions, then drawing by the back end.
/// </summary>
public static class EngineLoop
{
    private static double _accumulator;

    /// <summary>Polls input at the start of a frame; set by the back end.</summary>
    public static IInputSource? InputSource { get; set; }

    /// <summary>Runs physics steps; set by the physics layer when it first starts.</summary>
    internal static IPhysicsStepper? Physics { get; set; }

    /// <summary>Raised after each frame's late hooks and destructions, before drawing.</summary>
    public static event Action? FrameCompleted;

    /// <summary>Raised at the start of each frame, before input (the SDK's main-thread queue drains here).</summary>
    public static event Action? FrameStarting;

    /// <summary>
    /// Advances the engine by one frame of <paramref name="realDeltaSeconds"/>. While the application
    /// has no focus nothing advances: the frame is not run at all (<see cref="Application"/>).
    /// </summary>
    public static void Frame(double realDeltaSeconds)
    {
        if (!Application.IsFocused)
        {
            return;
        }

        var real = (float)Math.Clamp(realDeltaSeconds, 0, Time.MaximumDeltaTime);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = real;
        Time.RealTime += real;
        var scaled = Application.IsCovered ? 0 : real * Time.TimeScale;

        FrameStarting?.Invoke();
        InputSource?.PollInput();

        // Physics steps due this frame, at the game time they belong to.
        _accumulator += scaled;
        var frameStart = Time.GameTime;
        while (_accumulator >= Time.FixedDeltaTime - Time.Tolerance)
        {
            _accumulator -= Time.FixedDeltaTime;
            FixedStep();
        }

        Time.GameTime = frameStart + scaled;
        Time.DeltaTime = scaled;

        Lifecycle.RunStarts();
        Lifecycle.Updates.Run();
        RoutineScheduler.RunFramePass();
        Tweens.Advance(scaled, real);
        Lifecycle.LateUpdates.Run();
        Lifecycle.FlushDestroyed();
        FrameCompleted?.Invoke();
    }

    /// <summary>Runs one physics step at once (tests and tools that drive physics directly).</summary>
    public static void FixedStep()
    {
        Time.InFixedStep = true;
        Time.DeltaTime = Time.FixedDeltaTime;
        Time.FixedTime += Time.FixedDeltaTime;
        var gameTime = Time.GameTime;
        Time.GameTime = Time.FixedTime;
        try
        {
            Lifecycle.RunStarts();
            Lifecycle.FixedUpdates.Run();
            Physics?.Step(Time.FixedDeltaTime);
            Time.FixedStepCount++;
            RoutineScheduler.RunFixedPass();
        }
        finally
        {
            Time.GameTime = gameTime;
            Time.InFixedStep = false;
        }
    }

    /// <summary>
    /// Forgets every scene, object, routine, tween and clock and starts a fresh first scene, then puts
    /// every registered static back to its start (<see cref="StaticResets"/>: that is how a new static
    /// registers). For tests and tools that run several games in one process.
    /// </summary>
    public static void ResetAll()
    {
        SceneManager.ResetAll();
        Lifecycle.ResetAll();
        RoutineScheduler.ResetAll();
        Tweens.KillAll();
        Physics?.Reset();
        Time.Reset();
        Application.Reset();
        _accumulator = 0;
        FrameStarting = null;
        FrameCompleted = null;
        StaticResets.RunAll();
    }
}

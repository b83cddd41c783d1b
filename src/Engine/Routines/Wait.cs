namespace Engine.Routines;

/// <summary>What a routine can wait for. Yield one of these from a routine.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Waits for the end of the next physics step (after its contacts and triggers).</summary>
    public static readonly Wait FixedStep = new FixedStepWait();

    /// <summary>Waits for the next frame; same as yielding <c>null</c>.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Waits seconds of game time; slowed and stopped by the time scale.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Waits seconds of real time, also while the time scale is 0.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, true);

    /// <summary>Resumes at the first frame at which the condition holds (tested once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class FixedStepWait : Wait
    {
    }

    internal sealed class NextFrameWait : Wait
    {
    }

    internal sealed class SecondsWait : Wait
    {
        public SecondsWait(float seconds, bool real)
        {
            Duration = seconds;
            Real = real;
        }

        public float Duration { get; }

        public bool Real { get; }
    }

    internal sealed class UntilWait : Wait
    {
        public UntilWait(Func<bool> condition) => Condition = condition;

        public Func<bool> Condition { get; }
    }
}

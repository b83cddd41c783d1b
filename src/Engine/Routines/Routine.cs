using System.Collections;

namespace Engine.Routines;

/// <summary>
/// A stepwise routine: an iterator advanced by the frame loop. It yields <c>null</c> (next frame),
/// <see cref="Wait"/> instructions, another <see cref="Routine"/> or a nested iterator (waits for it).
/// A routine dies with its host: when the host component is disabled or destroyed it never resumes.
/// </summary>
public sealed class Routine
{
    internal readonly IEnumerator _iterator;
    internal readonly Component _host;
    internal WaitKind _waitKind;
    internal double _wakeAt;
    internal int _readyFrame;
    internal Func<bool>? _until;
    internal Routine? _awaited;
    internal bool _inFixedList;
    internal int _slot = -1;

    internal Routine(Component host, IEnumerator iterator)
    {
        _host = host;
        _iterator = iterator;
    }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The component the routine belongs to.</summary>
    public Component Host => _host;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop() => RoutineScheduler.Kill(this);
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    FixedStep,
    Until,
    Routine,
}

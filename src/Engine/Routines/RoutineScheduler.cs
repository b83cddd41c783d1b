using System.Collections;

namespace Engine.Routines;

/// <summary>
/// Advances routines. Frame waits are resumed once a frame after the frame hooks; physics-step waits at
/// the end of every physics step. A routine resumed in a pass that yields again waits for the next pass.
/// </summary>
internal static class RoutineScheduler
{
    private static readonly RoutineList _frame = new();
    private static readonly RoutineList _fixed = new();

    public static Routine Start(Component host, IEnumerator iterator)
    {
        ArgumentNullException.ThrowIfNull(iterator);
        var r = new Routine(host, iterator);
        if (!CanHost(host))
        {
            Diagnostics.Log.Warning($"Routine not started: {host} is inactive or disabled.");
            r.IsDone = true;
            return r;
        }

        (host._routines ??= new List<Routine>(2)).Add(r);
        Step(r);
        return r;
    }

    /// <summary>
    /// A live host, or one being awoken on an active object with its flag enabled (a routine started in
    /// <see cref="Component.Awake"/>); should the host not go live after all, its routines are stopped then.
    /// </summary>
    private static bool CanHost(Component host) =>
        host._live || (host._awoken && !host._destroyed && host.Enabled && host._gameObject is { ActiveInHierarchy: true });

    public static void StopAll(Component host)
    {
        var list = host._routines;
        if (list is null || list.Count == 0)
        {
            return;
        }

        for (var i = list.Count - 1; i >= 0; i--)
        {
            Kill(list[i], removeFromHost: false);
        }

        list.Clear();
    }

    public static void Kill(Routine r) => Kill(r, true);

    /// <summary>Resumes every frame-waiting routine that is due.</summary>
    public static void RunFramePass() => _frame.Run(static r => IsDue(r), Advance);

    /// <summary>Resumes every routine waiting for the end of a physics step.</summary>
    public static void RunFixedPass() => _fixed.Run(static _ => true, Advance);

    public static void ResetAll()
    {
        _frame.Clear();
        _fixed.Clear();
    }

    private static void Kill(Routine r, bool removeFromHost)
    {
        if (r.IsDone)
        {
            return;
        }

        r.IsDone = true;
        (r._inFixedList ? _fixed : _frame).Remove(r);
        if (removeFromHost)
        {
            r._host._routines?.Remove(r);
        }
    }

    private static bool IsDue(Routine r) => r._waitKind switch
    {
        WaitKind.NextFrame => Time.FrameCount >= r._readyFrame,
        WaitKind.GameSeconds => Time.FrameCount >= r._readyFrame && Time.GameTime >= r._wakeAt,
        WaitKind.RealSeconds => Time.FrameCount >= r._readyFrame && Time.RealTime >= r._wakeAt,
        WaitKind.Until => SafeUntil(r),
        WaitKind.Routine => r._awaited!.IsDone,
        _ => false,
    };

    private static bool SafeUntil(Routine r)
    {
        try
        {
            return r._until!();
        }
        catch (Exception e)
        {
            EngineErrors.Report(e, r._host);
            Kill(r);
            return false;
        }
    }

    private static void Advance(Routine r)
    {
        if (r.IsDone)
        {
            return;
        }

        if (!r._host._live)
        {
            Kill(r);
            return;
        }

        Step(r);
    }

    /// <summary>Runs the routine up to its next wait and schedules that wait.</summary>
    private static void Step(Routine r)
    {
        bool more;
        try
        {
            more = r._iterator.MoveNext();
        }
        catch (Exception e)
        {
            EngineErrors.Report(e, r._host);
            more = false;
        }

        if (r.IsDone)
        {
            return;
        }

        if (!more)
        {
            Kill(r);
            return;
        }

        Schedule(r, r._iterator.Current);
    }

    private static void Schedule(Routine r, object? instruction)
    {
        var nextFrame = Time.FrameCount + 1;
        var wantFixed = false;
        switch (instruction)
        {
            case null:
            case Wait.NextFrameWait:
                r._waitKind = WaitKind.NextFrame;
                r._readyFrame = nextFrame;
                break;
            case Wait.FixedStepWait:
                r._waitKind = WaitKind.FixedStep;
                wantFixed = true;
                break;
            case Wait.SecondsWait s:
                r._waitKind = s.Real ? WaitKind.RealSeconds : WaitKind.GameSeconds;
                r._wakeAt = (s.Real ? Time.RealTime : Time.GameTime) + s.Duration;
                r._readyFrame = nextFrame;
                break;
            case Wait.UntilWait u:
                r._waitKind = WaitKind.Until;
                r._until = u.Condition;
                break;
            case Routine other:
                r._waitKind = WaitKind.Routine;
                r._awaited = other;
                break;
            case IEnumerator nested:
                r._waitKind = WaitKind.Routine;
                r._awaited = Start(r._host, nested);
                break;
            default:
                r._waitKind = WaitKind.NextFrame;
                r._readyFrame = nextFrame;
                break;
        }

        var wasFixed = r._inFixedList;
        if (r._slot >= 0 && wasFixed == wantFixed)
        {
            return;
        }

        if (r._slot >= 0)
        {
            (wasFixed ? _fixed : _frame).Remove(r);
        }

        r._inFixedList = wantFixed;
        (wantFixed ? _fixed : _frame).Add(r);
    }

    /// <summary>The routines of one clock (a <see cref="SlotList{T}"/>); a routine cleared away is done.</summary>
    private sealed class RoutineList : SlotList<Routine>
    {
        public void Run(Func<Routine, bool> due, Action<Routine> advance)
        {
            var n = BeginWalk();
            try
            {
                for (var i = 0; i < n; i++)
                {
                    var r = At(i);
                    if (r is not null && due(r))
                    {
                        advance(r);
                    }
                }
            }
            finally
            {
                EndWalk();
            }
        }

        protected override int GetSlot(Routine r) => r._slot;

        protected override void SetSlot(Routine r, int slot) => r._slot = slot;

        protected override void Dropped(Routine r) => r.IsDone = true;
    }
}

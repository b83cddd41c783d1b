using System.Collections;
using Engine;
using Engine.Routines;
using Quennet.Utils;

namespace Game.Scripts.Utils;

/// <summary>
/// Callbacks after a number of seconds or physics steps, run as routines of a host component: when the
/// host is destroyed or disabled before the wait ends, the callback never runs.
/// </summary>
public static class Delay
{
    /// <summary>Frames per second of real time that a real-time wait of frames counts in.</summary>
    public const float RealFramesPerSecond = 60f;

    /// <summary>A callback of <see cref="Delay"/>.</summary>
    public delegate void CallBack();

    /// <summary>
    /// Calls <paramref name="aCallBack"/> after <paramref name="aDelaySecond"/> seconds of game time (slowed
    /// and stopped by the time scale) or, with <paramref name="aUnscaledTime"/>, of real time.
    /// Returns the routine, which can be stopped; none, with an error in the log, when there is no host.
    /// </summary>
    public static Routine? Second(Component? aHost, float aDelaySecond, CallBack? aCallBack, bool aUnscaledTime = false)
    {
        if (!HasHost(aHost))
        {
            return null;
        }

        var wait = aUnscaledTime ? Wait.RealSeconds(aDelaySecond) : Wait.Seconds(aDelaySecond);
        return aHost.StartRoutine(WaitThenCall(aHost, wait, 1, aCallBack));
    }

    /// <summary>
    /// Calls <paramref name="aCallBack"/> at the end of the <paramref name="aDelayFrames"/>-th physics step
    /// from now; with <paramref name="aUnscaledTime"/> after <paramref name="aDelayFrames"/> ÷ 60 seconds of
    /// real time instead (also while the time scale is 0). A count of 0 or less calls back inside this
    /// call and returns none.
    /// </summary>
    public static Routine? Frames(Component? aHost, int aDelayFrames, CallBack? aCallBack, bool aUnscaledTime = false)
    {
        if (aDelayFrames <= 0)
        {
            aCallBack?.Invoke();
            return null;
        }

        if (!HasHost(aHost))
        {
            return null;
        }

        var routine = aUnscaledTime
            ? WaitThenCall(aHost, Wait.RealSeconds(aDelayFrames / RealFramesPerSecond), 1, aCallBack)
            : WaitThenCall(aHost, Wait.FixedStep, aDelayFrames, aCallBack);
        return aHost.StartRoutine(routine);
    }

    private static bool HasHost([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Component? aHost)
    {
        if (Component.Exists(aHost))
        {
            return true;
        }

        A.Error("Delay has no host; the callback is dropped");
        return false;
    }

    private static IEnumerator WaitThenCall(Component aHost, Wait aWait, int aTimes, CallBack? aCallBack)
    {
        for (var i = 0; i < aTimes; i++)
        {
            yield return aWait;
        }

        if (Component.Exists(aHost) && aHost.GameObject is { IsDestroyed: false })
        {
            aCallBack?.Invoke();
        }
    }
}

using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// Starts and drives tweens. Tweens advance once a frame after routines, on game time unless set to
/// real time; a tween whose target is destroyed stops silently.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> _running = new(64);
    private static int _walking;

    public static int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var t in _running)
            {
                if (t.IsActive)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Registers a tween made by hand (a subclass of <see cref="Tween"/>).</summary>
    public static T Add<T>(T tween) where T : Tween
    {
        _running.Add(tween);
        return tween;
    }

    public static ValueTween<float> To(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        Add(new ValueTween<float>(target, get, set, to, duration, static (a, b, t) => a + ((b - a) * t)));

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object? target = null) =>
        Add(new ValueTween<Vector2>(target, get, set, to, duration, static (a, b, t) => a + ((b - a) * t)));

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null) =>
        Add(new ValueTween<Vector3>(target, get, set, to, duration, static (a, b, t) => a + ((b - a) * t)));

    public static ValueTween<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float duration, object? target = null) =>
        Add(new ValueTween<Quaternion>(target, get, set, to, duration, static (a, b, t) => Quaternion.Slerp(a, b, t)));

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null) =>
        Add(new ValueTween<Color>(target, get, set, to, duration, static (a, b, t) => Color.Lerp(a, b, t)));

    /// <summary>Fades the opacity of a colour to <paramref name="alpha"/>, leaving red, green and blue as they are at each step.</summary>
    public static ValueTween<float> Fade(Func<Color> get, Action<Color> set, float alpha, float duration, object? target = null) =>
        To(() => get().A, a => set(get().WithAlpha(a)), alpha, duration, target);

    /// <summary>Moves to a world position.</summary>
    public static ValueTween<Vector3> Move(Transform t, Vector3 to, float duration) =>
        To(() => t.Position, v => t.Position = v, to, duration, t);

    /// <summary>Moves to a local position.</summary>
    public static ValueTween<Vector3> LocalMove(Transform t, Vector3 to, float duration) =>
        To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration, t);

    /// <summary>Turns the shortest way to a world rotation given in Euler degrees.</summary>
    public static ValueTween<Quaternion> Rotate(Transform t, Vector3 eulerTo, float duration) =>
        To(() => t.Rotation, q => t.Rotation = q, Rotation.Euler(eulerTo), duration, t);

    /// <summary>Turns the shortest way to a local rotation given in Euler degrees.</summary>
    public static ValueTween<Quaternion> LocalRotate(Transform t, Vector3 eulerTo, float duration) =>
        To(() => t.LocalRotation, q => t.LocalRotation = q, Rotation.Euler(eulerTo), duration, t);

    /// <summary>Scales to a local scale.</summary>
    public static ValueTween<Vector3> Scale(Transform t, Vector3 to, float duration) =>
        To(() => t.LocalScale, v => t.LocalScale = v, to, duration, t);

    public static ValueTween<Vector3> Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    /// <summary>Calls back after a delay (a tween with nothing to animate).</summary>
    public static Tween Delay(float seconds, Action callback, object? target = null) =>
        To(static () => 0f, static _ => { }, 1f, seconds, target).OnComplete(callback);

    /// <summary>Stops every tween of <paramref name="target"/>; returns how many were running.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    [StaticReset]
    private static void ResetStatics()
    {
        _walking = 0;
        _running.Clear();
    }

    public static void KillAll()
    {
        foreach (var t in _running)
        {
            t.IsActive = false;
        }

        if (_walking == 0)
        {
            _running.Clear();
        }
    }

    internal static void Advance(float scaled, float real)
    {
        _walking++;
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _running[i];
            try
            {
                t.Advance(scaled, real);
            }
            catch (Exception e)
            {
                t.IsActive = false;
                EngineErrors.Report(e, t.Target);
            }
        }

        _walking--;
        _running.RemoveAll(static t => !t.IsActive);
    }
}

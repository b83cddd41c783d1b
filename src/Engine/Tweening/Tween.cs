namespace Engine.Tweening;

/// <summary>How a looping tween repeats.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,
}

/// <summary>
/// A running tween. Set it up with the chained setters right after creating it; it takes its start
/// value on its first update (after its delay). Killed tweens never call back.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private float _delay;
    private int _loops = 1;
    private int _loopsDone;
    private bool _started;
    private Action? _onComplete;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = MathF.Max(0, duration);
    }

    /// <summary>What the tween animates; <see cref="Tweens.Kill"/> finds tweens by it.</summary>
    public object? Target { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutFlash;

    /// <summary>True when the tween runs on real time (also while the game is paused).</summary>
    public bool Unscaled { get; private set; }

    public LoopType LoopType { get; private set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; internal set; } = true;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs on real time instead of game time.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Loop count; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>One callback for the end of the last loop; a newer one replaces an older one.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or at its end value with <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            EnsureStarted();
            Apply(Easing.Evaluate(Ease, LoopType == LoopType.Yoyo && _loops > 0 && _loops % 2 == 0 ? 0 : 1));
        }

        IsActive = false;
        if (complete)
        {
            Fire();
        }
    }

    /// <summary>Captures the start value.</summary>
    protected abstract void OnStart();

    /// <summary>Applies the eased fraction (0 = start, 1 = end; may leave the range for elastic eases).</summary>
    protected abstract void Apply(float fraction);

    internal void Advance(float scaled, float real)
    {
        if (!IsActive)
        {
            return;
        }

        if (Target is IDestroyable { IsDestroyed: true })
        {
            IsActive = false;
            return;
        }

        var dt = Unscaled ? real : scaled;
        if (_delay > 0)
        {
            _delay -= dt;
            if (_delay > 0)
            {
                return;
            }

            dt = -_delay;
            _delay = 0;
        }

        EnsureStarted();
        _elapsed += dt;
        while (Duration <= 0 || _elapsed >= Duration)
        {
            ApplyAt(1f);
            if (!IsActive)
            {
                return;
            }

            _loopsDone++;
            if (_loops > 0 && _loopsDone >= _loops)
            {
                IsActive = false;
                Fire();
                return;
            }

            if (Duration <= 0)
            {
                return;
            }

            _elapsed -= Duration;
        }

        ApplyAt(_elapsed / Duration);
    }

    private void ApplyAt(float progress)
    {
        var backwards = LoopType == LoopType.Yoyo && (_loopsDone % 2 == 1);
        Apply(Easing.Evaluate(Ease, backwards ? 1 - progress : progress));
    }

    private void EnsureStarted()
    {
        if (!_started)
        {
            _started = true;
            OnStart();
        }
    }

    private void Fire()
    {
        var cb = _onComplete;
        _onComplete = null;
        if (cb is null)
        {
            return;
        }

        try
        {
            cb();
        }
        catch (Exception e)
        {
            EngineErrors.Report(e, Target);
        }
    }
}

namespace Engine.Rendering;

/// <summary>
/// Plays named animation states on its object. States are added in code (<see cref="AddState"/>) and
/// started by name (<see cref="Play"/>); one state plays at a time. Advances on game time, or real time
/// with <see cref="UnscaledTime"/>.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private AnimationClip? _current;
    private float _time;

    /// <summary>Advances on real time, so the animation plays while the game is paused.</summary>
    public bool UnscaledTime;

    /// <summary>Playback speed multiplier; default 1.</summary>
    public float Speed = 1f;

    /// <summary>The state playing, or the last one played; none before the first.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>True while a state plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True when a state of that name was added.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Adds (or replaces) a state.</summary>
    public Animator AddState(AnimationClip clip)
    {
        _states[clip.Name] = clip;
        return this;
    }

    /// <summary>Starts a state from its beginning and poses the object at time 0. An unknown name is logged and ignored.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            Diagnostics.Log.Warning($"Animator on '{Name}' has no state '{state}'.");
            return;
        }

        _current = clip;
        _time = 0;
        IsPlaying = true;
        clip.Sample(Transform, 0);
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying || _current is null)
        {
            return;
        }

        _time += (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        if (_time >= _current.Duration)
        {
            if (_current.Loop && _current.Duration > 0)
            {
                _time %= _current.Duration;
            }
            else
            {
                _time = _current.Duration;
                IsPlaying = false;
            }
        }

        _current.Sample(Transform, _time);
    }
}

namespace Engine.Rendering;

/// <summary>
/// A procedural animation: a function of the object and the seconds since the state started, run every
/// frame while the state plays.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>A state named <paramref name="name"/> lasting <paramref name="duration"/> seconds that poses the object through <paramref name="sample"/>.</summary>
    public AnimationClip(string name, float duration, Action<Transform, float> sample, bool loop = false)
    {
        Name = name;
        Duration = duration;
        Sample = sample;
        Loop = loop;
    }

    /// <summary>The state's name, as passed to <see cref="Animator.Play"/>.</summary>
    public string Name { get; }

    /// <summary>Length in seconds; a state that does not loop stops at the end.</summary>
    public float Duration { get; }

    /// <summary>Restarts at the end instead of stopping.</summary>
    public bool Loop { get; }

    /// <summary>Poses the object at a time in seconds, from 0 to <see cref="Duration"/>.</summary>
    public Action<Transform, float> Sample { get; }
}

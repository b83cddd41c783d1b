using Engine;
using Engine.Audio;
using Engine.Physics;
using Quennet.Utils;

namespace Game.Games.Tavrik;

/// <summary>
/// The sounds of a laser emitter: a hum while the beam runs free, sparks while it burns a body.
/// Content calls <see cref="Init"/> when the emitter starts working.
/// </summary>
public sealed class Laser : Component
{
    /// <summary>Calls <see cref="Init"/> when the emitter starts (the content's way of switching it on).</summary>
    public bool InitOnStart = true;

    /// <summary>The beam's hum.</summary>
    [Serialized]
    private AudioSource? _laser = null;

    /// <summary>The sparks while the beam burns a body.</summary>
    [Serialized]
    private AudioSource? _sparks = null;

    private LaserBeam? _beam;

    public void Init()
    {
        _laser?.Play();
        A.Log("Laser Init ");
        _beam = GetComponent<LaserBeam>();
        if (_beam is null)
        {
            A.Error("Laser Init: no beam on " + Name);
            return;
        }

        _beam.EventWorks -= OnEventWorks;
        _beam.EventHit -= OnEventHit;
        _beam.EventWorks += OnEventWorks;
        _beam.EventHit += OnEventHit;
    }

    protected override void Start()
    {
        if (InitOnStart)
        {
            Init();
        }
    }

    public void OnEventHit(Rigidbody? aBody)
    {
        if (aBody is null || aBody.IsKinematic)
        {
            OnEventWorks();
            return;
        }

        _laser?.Stop();
        _sparks?.Play();
    }

    public void OnEventWorks()
    {
        _laser?.Play();
        _sparks?.Stop();
    }

    protected override void OnDestroy()
    {
        if (_beam is not null)
        {
            _beam.EventWorks -= OnEventWorks;
            _beam.EventHit -= OnEventHit;
        }
    }
}

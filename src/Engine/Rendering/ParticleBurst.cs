using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A short burst of particles from the object's position (<see cref="Play"/>). Particles live in a fixed
/// pool made once, so bursts allocate nothing while they play. Advances on game time.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    private readonly Random _random = new(7);
    private Particle[] _particles = [];
    private int _alive;

    public ParticleKind Kind = ParticleKind.Blast;

    /// <summary>Most particles one burst plays, whatever <see cref="Count"/> asks: the pool is made at this size at most.</summary>
    public const int MaxCount = 1000;

    /// <summary>Particles per burst, 0 to <see cref="MaxCount"/>; default 24.</summary>
    public int Count = 24;

    /// <summary>Colour at birth; particles fade to transparent.</summary>
    public Color Color = new(1f, 0.7f, 0.2f);

    /// <summary>Seconds a particle lives; default 0.8.</summary>
    public float Duration = 0.8f;

    /// <summary>Start speed in world units per second; default 4.</summary>
    public float Speed = 4f;

    /// <summary>Particle diameter in world units; default 0.25.</summary>
    public float Size = 0.25f;

    /// <summary>Starts when the object becomes live.</summary>
    public bool PlayOnEnable;

    /// <summary>The glyph an <see cref="ParticleKind.Emoji"/> burst shows (drawn as a simple face when the font lacks it).</summary>
    public string Glyph = "\U0001F60D";

    /// <summary>True while particles are alive.</summary>
    public bool IsPlaying => _alive > 0;

    /// <summary>The pool; entries below <see cref="AliveCount"/> are alive.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    public int AliveCount => _alive;

    /// <summary>Starts a new burst at the object's current position, replacing a running one.</summary>
    public void Play()
    {
        var n = Math.Clamp(Count, 0, MaxCount);
        if (_particles.Length < n)
        {
            _particles = new Particle[n];
        }

        var origin = Transform.Position;
        for (var i = 0; i < n; i++)
        {
            var dir = RandomDirection();
            var speed = Speed * (0.5f + (0.5f * (float)_random.NextDouble()));
            var life = Duration * (0.7f + (0.3f * (float)_random.NextDouble()));
            var size = Size;
            switch (Kind)
            {
                case ParticleKind.Sparks:
                    speed *= 1.5f;
                    size *= 0.4f;
                    break;
                case ParticleKind.Emoji:
                    dir = Vector3.Normalize(new Vector3(dir.X * 0.6f, 1f, 0f));
                    speed *= 0.5f;
                    size *= 3f;
                    break;
            }

            _particles[i] = new Particle { Position = origin, Velocity = dir * speed, Life = life, Size = size };
        }

        _alive = n;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Stop() => _alive = 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        if (_alive == 0)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var gravity = Kind == ParticleKind.Sparks ? -9f : Kind == ParticleKind.Emoji ? 0.5f : -1f;
        var drag = Kind == ParticleKind.Blast ? 3f : 0.5f;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            p.Velocity *= MathF.Max(0f, 1f - (drag * dt));
            p.Velocity.Y += gravity * dt;
            p.Position += p.Velocity * dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_alive];
                i--;
            }
        }
    }

    /// <summary>The colour of a particle now: the burst colour fading out over its life (faces only near its end).</summary>
    public Color ColorOf(in Particle p)
    {
        var fade = Kind == ParticleKind.Emoji ? MathUtil.InverseLerp(1f, 0.6f, p.Progress) : 1f - p.Progress;
        return Color.WithAlpha(Color.A * fade);
    }

    /// <summary>The diameter of a particle now: blasts swell, sparks shrink.</summary>
    public float SizeOf(in Particle p) => Kind switch
    {
        ParticleKind.Blast => p.Size * (1f + (1.5f * p.Progress)),
        ParticleKind.Sparks => p.Size * (1f - (0.7f * p.Progress)),
        _ => p.Size,
    };

    private Vector3 RandomDirection()
    {
        var z = (2f * (float)_random.NextDouble()) - 1f;
        var a = 2f * MathF.PI * (float)_random.NextDouble();
        var r = MathF.Sqrt(1f - (z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z * 0.3f);
    }
}

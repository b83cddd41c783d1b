using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Games.Pindle;

namespace Game.Games.Tavrik;

/// <summary>
/// The beam of a laser emitter. Once a frame it casts a ray from its object along its forward
/// direction; the first solid collider on <see cref="Mask"/> ends the beam, and a burnable body
/// (<see cref="IHitLazer"/>) there is burnt every frame it stays in the beam. A trigger met first
/// (a sleeping object) ends the look but not the beam: the beam is drawn at full length and burns
/// nothing behind it. The ray is cast twice, once for solid colliders and once for a trigger in front
/// of the solid hit, so that allocation-free queries settle which was met first.
/// </summary>
public sealed class LaserBeam : Component
{
    /// <summary>
    /// How much nearer than the first solid surface a trigger must be to end the beam's look. A trigger
    /// lying on that surface (the ball's own trigger around its body) does not shield it.
    /// </summary>
    public const float TriggerTieTolerance = 0.001f;

    /// <summary>Raised when the beam comes to rest on a new body (none when the collider has no body).</summary>
    public event Action<Rigidbody?>? EventHit;

    /// <summary>Raised when the beam stops resting on anything.</summary>
    public event Action? EventWorks;

    /// <summary>Placed at the end of the beam; carries the impact look.</summary>
    public GameObject? HitEffect;

    /// <summary>Distance of <see cref="HitEffect"/> from the surface along its normal, in world units.</summary>
    public float HitOffset;

    /// <summary>The layers the ray tests.</summary>
    public int Mask = Physics.DefaultRaycastLayers;

    /// <summary>Turn the hit effect like the beam (true) or along the surface normal (false).</summary>
    public bool useLaserRotation;

    /// <summary>Beam length in world units when nothing is hit.</summary>
    public float MaxLength = 20f;

    /// <summary>The drawn beam.</summary>
    public LineRenderer? Line;

    /// <summary>A wider, fainter line drawn along <see cref="Line"/> that makes the beam glow; optional.</summary>
    public LineRenderer? Glow;

    /// <summary>Relative swing of the glow's width per pulse (0 keeps it steady).</summary>
    public float GlowPulse = 0.25f;

    /// <summary>Repeats of the beam's main pattern per world unit of length.</summary>
    public float MainTextureLength = 1f;

    /// <summary>Repeats of the beam's noise pattern per world unit of length.</summary>
    public float NoiseTextureLength = 1f;

    /// <summary>Effects along the beam, started while it rests on something.</summary>
    public List<ParticleBurst> Effects = [];

    /// <summary>Effects at the impact, stopped when the beam rests on nothing.</summary>
    public List<ParticleBurst> Hit = [];

    /// <summary>Set once the line has been shown for the first time.</summary>
    public bool LaserSaver;

    /// <summary>When set the beam stops updating.</summary>
    public bool UpdateSaver;

    private bool _isHitting;
    private Rigidbody? _lastHit;
    private Vector4 _length = new(1, 1, 1, 1);
    private float _glowWidth = -1f;

    /// <summary>The texture repeats of the current frame: main (x, y) and noise (z, w).</summary>
    public Vector4 Length => _length;

    /// <summary>Where the beam ended in the last update, in world space.</summary>
    public Vector3 EndPoint { get; private set; }

    /// <summary>True while the beam rests on a solid collider.</summary>
    public bool IsHitting => _isHitting;

    /// <summary>The body the beam rested on last, or none.</summary>
    public Rigidbody? LastHit => _lastHit;

    protected override void Update()
    {
        if (UpdateSaver)
        {
            return;
        }

        if (_glowWidth < 0 && Glow is not null)
        {
            _glowWidth = Glow.Width;
        }

        var start = Transform.Position;
        var forward = Transform.Forward;
        var ray = new Ray(start, forward);
        if (Physics.Raycast(ray, out var hit, MaxLength, Mask, QueryTriggerInteraction.Ignore)
            && !Physics.Raycast(ray, out _, hit.Distance - TriggerTieTolerance, Mask, QueryTriggerInteraction.Collide))
        {
            RestOn(start, forward, hit);
        }
        else
        {
            RestOnNothing(start, forward);
        }

        if (Line is not null && !Line.Enabled && !LaserSaver)
        {
            LaserSaver = true;

            // Lines are drawn in the order they were switched on: the glow first, the core over it.
            if (Glow is not null)
            {
                Glow.Enabled = true;
            }

            Line.Enabled = true;
        }

        if (Glow is not null && Line is not null)
        {
            // The glow sits just behind the core (the view looks along +z), so the bright core is
            // drawn in front of the wider glow instead of inside it.
            var behind = new Vector3(0, 0, _glowWidth * 0.5f);
            Glow.SetPositions(start + behind, EndPoint + behind);
            Glow.Width = _glowWidth * (1f + (GlowPulse * MathF.Sin((float)Time.GameTime * 18f)));
        }
    }

    private void RestOn(Vector3 start, Vector3 forward, in RaycastHit hit)
    {
        EndPoint = hit.Point;
        Line?.SetPositions(start, hit.Point);
        if (HitEffect is not null)
        {
            HitEffect.Transform.Position = hit.Point + (hit.Normal * HitOffset);
            HitEffect.Transform.Rotation = useLaserRotation
                ? Transform.Rotation
                : Rotation.LookRotation(hit.Normal, MathF.Abs(hit.Normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        }

        foreach (var effect in Effects)
        {
            if (!effect.IsPlaying)
            {
                effect.Play();
            }
        }

        SetLength(hit.Distance);
        var body = hit.Rigidbody;
        body?.GetComponent<IHitLazer>()?.HitLazer();
        if (!ReferenceEquals(body, _lastHit))
        {
            _isHitting = true;
            _lastHit = body;
            EventHit?.Invoke(body);
        }
    }

    private void RestOnNothing(Vector3 start, Vector3 forward)
    {
        var end = start + (forward * MaxLength);
        EndPoint = end;
        Line?.SetPositions(start, end);
        if (HitEffect is not null)
        {
            HitEffect.Transform.Position = end;
        }

        foreach (var effect in Hit)
        {
            if (effect.IsPlaying)
            {
                effect.Stop();
            }
        }

        SetLength(MaxLength);
        if (_isHitting)
        {
            _isHitting = false;
            _lastHit = null;
            EventWorks?.Invoke();
        }
    }

    private void SetLength(float aLength)
    {
        _length.X = MainTextureLength * aLength;
        _length.Z = NoiseTextureLength * aLength;
    }
}

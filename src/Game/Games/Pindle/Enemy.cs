using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts;

namespace Game.Games.Pindle;

/// <summary>One enemy body: hidden in the pool, thrown in by the attack, out of play below its limit or when burnt.</summary>
public sealed class Enemy : Component, IHitLazer
{
    /// <summary>Burst played when a laser burns the enemy.</summary>
    public ParticleBurst? BlastEffect;

    /// <summary>Height below which the enemy leaves play.</summary>
    public float MinYDown = -100f;

    private static readonly Random _random = new();
    private Vector3 _lastVelocity;
    private Rigidbody? _rigidbody;
    private bool _isAlive;
    private SoundingObjectController? _soc;
    private AudioSource? _soundEnemyLazerHit;
    private JumpUpEnemySystem? _jumpUpEnemy;

    /// <summary>Raised when a laser burns an enemy.</summary>
    public static event Action<Enemy>? EventStaticHitLazer;

    [StaticReset]
    private static void ResetStatics() => EventStaticHitLazer = null;

    public bool IsAlive => _isAlive;

    public Rigidbody? Body => _rigidbody;

    public void Initialize()
    {
        _jumpUpEnemy = GetComponent<JumpUpEnemySystem>();
        _rigidbody = GetComponent<Rigidbody>();
        if (_rigidbody is not null)
        {
            _rigidbody.IsKinematic = true;
        }

        _soc = GameObject.FindFirstObjectOfType<SoundingObjectController>();
        _soundEnemyLazerHit = GameManager.Get<SoundController>()?.GetSound("EnemyLazerHit_" + _random.Next(1, 8));

        // The hidden copy's look is made now, at the level's load, not when the attack first throws it.
        foreach (var tint in GetComponentsInChildren<ObjectTint>(true))
        {
            tint.Apply();
        }

        GameObject.SetActive(false);
    }

    /// <summary>Puts the enemy in play with a downward impulse; it leaves play below <paramref name="aMinYDown"/>.</summary>
    public void Activate(float aImpuls, float aMinYDown)
    {
        MinYDown = aMinYDown;
        GameObject.SetActive(true);
        if (_rigidbody is not null)
        {
            _rigidbody.IsKinematic = false;
            _rigidbody.WakeUp();
            _rigidbody.AddForce(new Vector3(0, -1, 0) * aImpuls, ForceMode.Impulse);
        }

        _isAlive = true;
    }

    public void ActivateJump() => _jumpUpEnemy?.Activate();

    public void Deactivate()
    {
        _lastVelocity = _rigidbody?.Velocity ?? Vector3.Zero;
        GameObject.SetActive(false);
        _isAlive = false;
    }

    public void HitLazer()
    {
        if (BlastEffect is not null)
        {
            BlastEffect.Transform.SetParent(Transform.Parent, true);
            BlastEffect.GameObject.SetActive(true);
            BlastEffect.Play();
        }

        _soundEnemyLazerHit?.Play();
        EventStaticHitLazer?.Invoke(this);
    }

    protected override void FixedUpdate()
    {
        if (_isAlive && Transform.Position.Y < MinYDown)
        {
            Deactivate();
        }
    }

    protected override void OnCollisionEnter(Collision aCollision)
    {
        if (_soc is null || _rigidbody is null || aCollision.GameObject.GetComponent<Enemy>() is not null)
        {
            return;
        }

        var strength = (_lastVelocity - _rigidbody.Velocity).Length() / Time.FixedDeltaTime;
        _soc.PlayEnemySound(strength);
    }
}

/*
 * Runs the ball's life from sleep to death. Initialize gathers the neighbouring components and
 * hooks the wake-up system's events, and Activate then puts the ball in play. From there
 * OnWakeupComplete and OnSleep switch the eye and upright controllers on and off, FixedUpdate
 * watches for a fall below _minYDown, OnCollisionEnter watches for an enemy's touch, and a laser
 * comes in through HitLazer. IsAlive is the shared gate: both physics callbacks do nothing while
 * it is false, and it is cleared before a death event is raised.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts;
using Game.Scripts.Data;
using Game.Scripts.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// The ball: a tappable entity that can never be removed. It dies when an enemy touches it or a
/// laser burns it, and is lost when it falls below the screen; both are reported by static events.
/// </summary>
public sealed class Orange : SleepWakeupEntity, IHitLazer
{
    /// <summary>Shown when an enemy kills the ball.</summary>
    public GameObject? DieContent;

    /// <summary>Burst played when a laser burns the ball.</summary>
    public ParticleBurst? BlastEffect;

    /// <summary>The hat on the sleeping, awake and dead looks.</summary>
    public HatRenderer? SleepHat;

    public HatRenderer? WakeupHat;

    public HatRenderer? DieHat;

    private OrangeAnimationController? _orangeAnimationController;
    private OrangeRotationController? _orangeRotationController;
    private SoundController? _soundController;
    private AudioSource? _soundHit;
    private AudioSource? _soundLazerHit;
    /// <summary>
    /// Velocity stored at the latest physics step, so that a collision can compare it with the
    /// velocity after the impact.
    /// </summary>
    private Vector3 _lastVelocity;
    private MotionRecording? _motionRecording;
    /// <summary>
    /// The -100 stands only until Initialize replaces it with the result of GetYScreenDown.
    /// </summary>
    private float _minYDown = -100f;
    /// <summary>
    /// Turns true HitSoundDelay seconds after Activate and false at the first audible hit, so one
    /// activation gives at most one hit sound.
    /// </summary>
    private bool _allowHitSound;

    /// <summary>Raised when an enemy or a laser kills a ball.</summary>
    public static event Action<Orange>? EventDieFromEnemy;

    /// <summary>Raised when a ball falls out of the screen.</summary>
    public static event Action<Orange>? EventDieFromOutOfScreen;

    [StaticReset]
    private static void ResetStatics()
    {
        EventDieFromEnemy = null;
        EventDieFromOutOfScreen = null;
    }

    public Rigidbody? MyRigidbody { get; private set; }

    public float MinYDown => _minYDown;

    public MotionRecording? MotionRecording => _motionRecording;

    public OrangeAnimationController? Animation => _orangeAnimationController;

    public OrangeRotationController? Rotation => _orangeRotationController;

    /// <summary>
    /// Call once, before Activate: each call adds the wake-up handlers again, and Activate reaches
    /// the wake-up system through Wakeupable, which is set here.
    /// </summary>
    public void Initialize()
    {
        SetWakeupable(GetComponent<OrangeWakeupSystem>());
        _orangeRotationController = GetComponent<OrangeRotationController>();
        _orangeAnimationController = GetComponent<OrangeAnimationController>();
        MyRigidbody = GetComponent<Rigidbody>();
        _soundController = GameManager.Get<SoundController>();
        _soundHit = _soundController?.GetSound("BallHit");
        _soundLazerHit = _soundController?.GetSound("HeroLazerHit");
        _motionRecording = GetComponent<MotionRecording>();
        _motionRecording?.Initialize();
        if (Wakeupable is not null)
        {
            Wakeupable.EventWakeup += OnWakeupComplete;
            Wakeupable.EventSleep += OnSleep;
        }

        DieContent?.SetActive(false);
        // One look's hat is copied to the others, the sleeping one taking precedence, so that the
        // hat stays the same as the visuals swap.
        SetHat(SleepHat?.Hat ?? WakeupHat?.Hat);
        _minYDown = GetYScreenDown();
    }

    public void Activate()
    {
        Wakeupable?.Activate();
        IsAlive = true;
        Delay.Second(this, DefaultLevelObject.HitSoundDelay, () => _allowHitSound = true);
    }

    /// <summary>Gives the hat to the sleeping, awake and dead visuals; none takes the hats off.</summary>
    public void SetHat(HatPicture? aHat)
    {
        SleepHat?.Show(aHat);
        WakeupHat?.Show(aHat);
        DieHat?.Show(aHat);
    }

    /// <summary>
    /// The limit is cached, so it has to be taken again when the camera's bottom edge moves. With
    /// the bottom at -5, a largest collider side of 1 and no extra settings it becomes -5.5.
    /// </summary>
    public void CalculateMinYDown() => _minYDown = GetYScreenDown();

    public override void WakeupRigidbody() => MyRigidbody?.WakeUp();

    public void PlayShock() => _orangeAnimationController?.PlayShock();

    public void PlayHappy() => _orangeAnimationController?.PlayHappy();

    public void PlayLookUp() => _orangeAnimationController?.PlayLookUp();

    /// <summary>A laser burns the ball, alive or not.</summary>
    public void HitLazer()
    {
        if (BlastEffect is not null)
        {
            // The burst moves to the ball's parent because, as a child, it would be hidden when
            // the ball is switched off below.
            BlastEffect.Transform.SetParent(Transform.Parent, true);
            BlastEffect.GameObject.SetActive(true);
            BlastEffect.Play();
        }

        _soundLazerHit?.Play();
        IsAlive = false;
        GameObject.SetActive(false);
        EventDieFromEnemy?.Invoke(this);
    }

    protected override void FixedUpdate()
    {
        if (!IsAlive)
        {
            return;
        }

        _lastVelocity = MyRigidbody?.Velocity ?? Vector3.Zero;
        if (Transform.Position.Y >= _minYDown)
        {
            return;
        }

        // Cleared first, so that later steps return early and the fall is reported once.
        IsAlive = false;
        _motionRecording?.StopRecording();
        _orangeAnimationController?.Deactivate();
        _orangeRotationController?.Deactivate();
        GameObject.SetActive(false);
        EventDieFromOutOfScreen?.Invoke(this);
    }

    protected override void OnCollisionEnter(Collision aCollision)
    {
        if (!IsAlive)
        {
            return;
        }

        if (aCollision.GameObject.GetComponent<Enemy>() is not null)
        {
            OnDieFromEnemy();
        }

        if (!_allowHitSound || MyRigidbody is null)
        {
            return;
        }

        // Change of velocity over one physics step: going from 5 to 0 units per second in a step
        // of 0.02 s gives 250.
        var strength = (_lastVelocity - MyRigidbody.Velocity).Length() / Time.FixedDeltaTime;
        if (ImpactVolume.BallHitHeard(strength) && _soundHit is not null)
        {
            _soundHit.Volume = 0.5f;
            _soundHit.Pitch = 2f;
            _soundHit.Play();
            _allowHitSound = false;
        }
    }

    /// <summary>
    /// Unlike a laser or a fall, this leaves the ball's object active and swaps DieContent in for
    /// the sleeping and awake visuals.
    /// </summary>
    private void OnDieFromEnemy()
    {
        IsAlive = false;
        DieContent?.SetActive(true);
        _orangeRotationController?.Deactivate();
        _orangeAnimationController?.Deactivate();
        Wakeupable?.HideAllContents();
        EventDieFromEnemy?.Invoke(this);
    }

    private void OnWakeupComplete()
    {
        // Both controllers start before RaiseWakeup, so that listeners find the ball able to play
        // its looks.
        _orangeAnimationController?.Activate();
        _orangeRotationController?.Activate();
        RaiseWakeup();
    }

    private void OnSleep()
    {
        _orangeAnimationController?.Deactivate();
        _orangeRotationController?.Deactivate();
        RaiseSleep();
    }
}

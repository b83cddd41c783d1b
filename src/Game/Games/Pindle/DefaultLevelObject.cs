/*
 * Carries one level object from setup to leaving play. Initialize comes first, since it finds the
 * removal, wake-up, recording and sound parts that the later steps use; Activate then starts those
 * parts and marks the object alive. From there each physics step compares its height with a stored
 * limit, and the first step below it switches the object off and raises a static event that
 * DefaultLevelObjectController listens to.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Scripts.Components;
using Game.Scripts.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// An ordinary level object (plank, box, scenery ball, log): tappable, recorded for undo, sounding on
/// impact, and out of play once it falls below the screen.
/// </summary>
public sealed class DefaultLevelObject : SleepWakeupEntity
{
    /// <summary>Seconds after activation before impacts sound (the first landing of a stacked scene stays quiet).</summary>
    public const float HitSoundDelay = 0.7f;

    private Vector3 _lastVelocity;
    private SoundingObjectController? _soc;
    private MotionRecording? _motionRecording;
    private float _minYDown = -100f;
    private bool _allowHitSound;

    /// <summary>Raised when a level object falls below its out-of-screen height.</summary>
    public static event Action<DefaultLevelObject>? StaticEventOutScreen;

    /// <summary>
    /// The event is static and outlives a level, so clearing it drops handlers left by earlier
    /// listeners.
    /// </summary>
    [StaticReset]
    private static void ResetStatics() => StaticEventOutScreen = null;

    public Rigidbody? MyRigidbody { get; private set; }

    public float MinYDown => _minYDown;

    public MotionRecording? MotionRecording => _motionRecording;

    public void Initialize()
    {
        SetRemoveable(GetComponent<IRemoveable>());
        SetWakeupable(GetComponent<ISleepWakeupable>());
        MyRigidbody = GetComponent<Rigidbody>();
        _soc = GameObject.FindFirstObjectOfType<SoundingObjectController>();
        _motionRecording = GetComponent<MotionRecording>();
        _motionRecording?.Initialize();
        _minYDown = GetYScreenDown();
        if (Wakeupable is not null)
        {
            Wakeupable.EventWakeup += RaiseWakeup;
            Wakeupable.EventSleep += RaiseSleep;
        }
    }

    public void Activate()
    {
        Wakeupable?.Activate();
        Removeable?.Activate();
        IsAlive = true;
        // Until this delay runs out OnCollisionEnter returns early; nothing here closes the gate
        // again.
        Delay.Second(this, HitSoundDelay, () => _allowHitSound = true);
    }

    public void CalculateMinYDown() => _minYDown = GetYScreenDown();

    public override void WakeupRigidbody() => MyRigidbody?.WakeUp();

    protected override void FixedUpdate()
    {
        // An object exactly at the limit is still in play; only a height strictly below it counts
        // as fallen.
        if (!IsAlive || Transform.Position.Y >= _minYDown)
        {
            return;
        }

        // Cleared before the event is raised, so a later step cannot report the same fall again.
        IsAlive = false;
        _lastVelocity = MyRigidbody?.Velocity ?? Vector3.Zero;
        _motionRecording?.StopRecording();
        GameObject.SetActive(false);
        StaticEventOutScreen?.Invoke(this);
    }

    protected override void OnCollisionEnter(Collision aCollision)
    {
        if (!_allowHitSound || _soc is null || MyRigidbody is null)
        {
            return;
        }

        var other = aCollision.Rigidbody;
        // Only another level object or a kinematic body makes a sound; a collider without a
        // rigidbody stays silent.
        if (other is null || (other.GetComponent<DefaultLevelObject>() is null && !other.IsKinematic))
        {
            return;
        }

        var strength = (_lastVelocity - MyRigidbody.Velocity).Length() / Time.FixedDeltaTime;
        _soc.PlayWoodSound(strength);
    }
}

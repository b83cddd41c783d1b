using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Game.Games.Pindle;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.Games.Tavrik;

/// <summary>
/// The creature of the drawing levels. Half a second after it is activated it starts to walk and to
/// watch its ground contact; after <see cref="NoContactsToFly"/> physics steps in a row without any
/// contact it takes off and flies from one home point to the next; arriving at the last one wins.
/// Falling below <see cref="FallHeight"/> or being burnt by a laser loses.
/// </summary>
public sealed class LadyBug : Component, IHitLazer
{
    /// <summary>Height under which the ladybug counts as fallen.</summary>
    public const float FallHeight = -11f;

    [StaticReset]
    private static void ResetStatics()
    {
        EVENT_REACHED_HOME = null;
        EVENT_FALL_DOWN = null;
    }

    /// <summary>Raised when a ladybug reaches the last home point.</summary>
    public static event Action<LadyBug>? EVENT_REACHED_HOME;

    /// <summary>Raised when a ladybug falls or is burnt by a laser.</summary>
    public static event Action<LadyBug>? EVENT_FALL_DOWN;

    /// <summary>Seconds after activation before contact testing and walking begin.</summary>
    public float TestContactDelay = 0.5f;

    /// <summary>Physics steps in a row without contact after which the ladybug takes off.</summary>
    public int NoContactsToFly = 9;

    /// <summary>Body mass while flying.</summary>
    public float FlyMass = 1f;

    /// <summary>Linear drag while flying.</summary>
    public float FlyDrag = 10f;

    /// <summary>The burst played when a laser burns the ladybug.</summary>
    public ParticleBurst? BlastEffect;

    private readonly List<Transform> _flyTargetsList = new();
    private bool _hasContact;
    private bool _allowTestContact;
    private int _noContactCount;
    private Rigidbody? _rigidbody;
    private MoveSystem? _moveSystem;
    private FlySystem? _flySystem;
    private Transform? _flyTarget;
    private int _targetInd;
    private bool _isFlying;
    private float _startMass = 1f;
    private bool _isGone;

    /// <summary>True while flying toward a home point.</summary>
    public bool IsFlying => _isFlying;

    /// <summary>True while contacts are being watched (from the start delay until take-off).</summary>
    public bool IsTestingContact => _allowTestContact;

    /// <summary>Physics steps in a row without contact so far.</summary>
    public int NoContactCount => _noContactCount;

    /// <summary>The home point flown to now, or none.</summary>
    public Transform? FlyTarget => _flyTarget;

    /// <summary>True once the ladybug has reached home, fallen or been burnt.</summary>
    public bool IsGone => _isGone;

    /// <summary>Starts the ladybug with the home points to fly to, in order.</summary>
    public void Activate(List<Transform> aTargets)
    {
        _flyTargetsList.Clear();
        _flyTargetsList.AddRange(aTargets);
        _flyTarget = _targetInd < _flyTargetsList.Count ? _flyTargetsList[_targetInd] : null;
        _rigidbody = GetComponent<Rigidbody>();
        _flySystem = GetComponent<FlySystem>();
        _moveSystem = GetComponent<MoveSystem>();
        if (_rigidbody is not null)
        {
            _flySystem?.Activate(_rigidbody);
            _rigidbody.Drag = 0f;
            _startMass = _rigidbody.Mass;
        }
        else
        {
            A.Error($"LadyBug '{Name}' has no Rigidbody: it can neither walk nor fly");
        }

        _isFlying = false;
        Delay.Second(this, TestContactDelay, () =>
        {
            _allowTestContact = true;
            _moveSystem?.Activate();
        });
    }

    /// <summary>Stops walking and flies to <paramref name="aTarget"/>: no gravity, no turning by physics, the flight's mass and drag.</summary>
    public void FlyToTarget(Transform? aTarget)
    {
        _moveSystem?.Stop();
        if (_rigidbody is { } body)
        {
            body.Drag = FlyDrag;
            body.UseGravity = false;
            body.Constraints |= RigidbodyConstraints.FreezeRotation;
            body.Mass = FlyMass > 0f ? FlyMass : _startMass;
        }

        if (_flySystem is not null)
        {
            _flySystem.FlyToTarget(aTarget);
        }

        _isFlying = true;
    }

    /// <summary>Ends the flight: the mass and gravity of walking come back and the ladybug may turn again.</summary>
    public void StopFly()
    {
        if (_rigidbody is { } body)
        {
            body.Drag = 0f;
            body.Mass = _startMass;
            body.UseGravity = true;
            body.Constraints &= ~RigidbodyConstraints.FreezeRotation;
        }

        _flySystem?.Stop();
        _isFlying = false;
    }

    /// <summary>A laser burns the ladybug: its blast plays where it was and the level is lost.</summary>
    public void HitLazer()
    {
        if (_isGone)
        {
            return;
        }

        if (BlastEffect is not null)
        {
            BlastEffect.Transform.SetParent(Transform.Parent, true);
            BlastEffect.GameObject.SetActive(true);
            BlastEffect.Play();
        }

        FallDown();
    }

    protected override void FixedUpdate()
    {
        if (_allowTestContact)
        {
            if (_hasContact)
            {
                _hasContact = false;
                _noContactCount = 0;
            }
            else
            {
                _noContactCount++;
                if (_noContactCount == NoContactsToFly)
                {
                    Log.Info("No Contact");
                    _allowTestContact = false;
                    FlyToTarget(_flyTarget);
                }
            }

            _rigidbody?.WakeUp();
        }

        if (Transform.Position.Y < FallHeight)
        {
            FallDown();
        }
    }

    protected override void OnCollisionEnter(Collision aCollision)
    {
        _hasContact = true;
        if (_allowTestContact && _moveSystem is { Active: true })
        {
            _moveSystem.Stop();
        }
    }

    protected override void OnCollisionStay(Collision aCollision) => _hasContact = true;

    protected override void OnTriggerEnter(Collider aOther)
    {
        if (_isGone || _flyTarget is null || aOther.Transform != _flyTarget)
        {
            return;
        }

        _targetInd++;
        if (_targetInd < _flyTargetsList.Count)
        {
            _flyTarget = _flyTargetsList[_targetInd];
            FlyToTarget(_flyTarget);
            return;
        }

        StopFly();
        _isGone = true;
        Destroy(GameObject);
        A.Log("LadyBug reached home!");
        EVENT_REACHED_HOME?.Invoke(this);
    }

    /// <summary>Falling and burning end the ladybug once, however many steps or beams report it.</summary>
    private void FallDown()
    {
        if (_isGone)
        {
            return;
        }

        _isGone = true;
        EVENT_FALL_DOWN?.Invoke(this);
    }
}

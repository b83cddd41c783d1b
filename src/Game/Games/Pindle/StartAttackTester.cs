using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Routines;
using Game.Scripts;
using Game.Scripts.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// Starts the attack once every object is awake and the scene has come to rest (two quiet checks
/// half a second apart), or when the time limit runs out, whichever comes first.
/// </summary>
public sealed class StartAttackTester : Component, ILocationController
{
    /// <summary>Seconds between rest checks.</summary>
    public const float CheckPause = 0.5f;

    [Serialized]
    private float _minMoveSpeed = 0.08f;

    /// <summary>Consecutive quiet checks needed.</summary>
    public int FramesCountAllSlipping = 2;

    [Serialized]
    private float _timeWaitStartAttackOver = 6f;

    private readonly List<Rigidbody> _allRigidbodiesOnAllWakeuped = new();
    private readonly RestCounter _rest = new(2);
    private readonly Wait _checkPause = Wait.Seconds(CheckPause);
    private EnemyController? _enemyController;
    private OrangeController? _orangeController;
    private bool _waitStartAttackOver;
    private Routine? _check;
    private Routine? _timer;

    public LocationManager? LocationManager { get; private set; }

    public bool IsTesting => _check is { IsDone: false };

    public void Initialize(LocationManager aManager)
    {
        LocationManager = aManager;
        _enemyController = aManager.Get<EnemyController>();
        _orangeController = aManager.Get<OrangeController>();
    }

    /// <summary>Starts the rest test (called when every object is awake).</summary>
    public void Activate()
    {
        _allRigidbodiesOnAllWakeuped.Clear();
        foreach (var body in GameObject.FindObjectsOfType<Rigidbody>())
        {
            if (!body.IsKinematic && body.GetComponent<MotionTestIgnore>() is null)
            {
                _allRigidbodiesOnAllWakeuped.Add(body);
            }
        }

        _waitStartAttackOver = false;
        _rest.QuietChecksNeeded = FramesCountAllSlipping;
        StopRoutine(_check);
        StopRoutine(_timer);
        _check = StartRoutine(Check());
        _timer = Delay.Second(this, _timeWaitStartAttackOver, () => _waitStartAttackOver = true);
    }

    /// <summary>True when a listed body still moves faster than the rest speed (and resets the quiet count).</summary>
    public bool MoveObjectsExist()
    {
        foreach (var body in _allRigidbodiesOnAllWakeuped)
        {
            if (Exists(body) && body.Velocity.Length() > _minMoveSpeed && body.GameObject.ActiveInHierarchy)
            {
                return _rest.Record(true);
            }
        }

        return _rest.Record(false);
    }

    private IEnumerator Check()
    {
        while (true)
        {
            if (_waitStartAttackOver)
            {
                StartAttack();
                yield break;
            }

            var moving = MoveObjectsExist() || _rest.QuietChecks < FramesCountAllSlipping;
            yield return _checkPause;
            if (!moving)
            {
                StartAttack();
                yield break;
            }
        }
    }

    private void StartAttack()
    {
        StopRoutine(_timer);
        _timer = null;
        var check = _check;
        _check = null;
        _enemyController?.StartAttack();
        _orangeController?.PlayShock();
        StopRoutine(check);
    }
}

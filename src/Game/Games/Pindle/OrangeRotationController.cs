using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;

namespace Game.Games.Pindle;

/// <summary>Turns the awake ball upright when it rests tilted by more than the threshold; never a ball hung on a joint.</summary>
public sealed class OrangeRotationController : Component
{
    /// <summary>Seconds between tilt tests.</summary>
    public const float TestPause = 0.5f;

    /// <summary>Tilt in degrees beyond which the ball turns upright.</summary>
    public float rotationThreshold = 10f;

    /// <summary>Seconds the turn takes.</summary>
    public float rotationDuration = 1f;

    private bool _rotating;
    private Rigidbody? _rigidbody;
    private GameClockTimer _pendingTest;
    private Tween? _tween;
    private Action? _rotated;
    private Func<Quaternion>? _getRotation;
    private Action<Quaternion>? _setRotation;

    public bool IsActive { get; private set; }

    public bool IsRotating => _rotating;

    public void Activate()
    {
        if (IsActive)
        {
            return;
        }

        IsActive = true;
        _rigidbody = GetComponent<Rigidbody>();
        _rotated ??= OnRotated;
        _getRotation ??= () => Transform.Rotation;
        _setRotation ??= aRotation => Transform.Rotation = aRotation;
        if (GetComponent<HingeJoint>() is null)
        {
            Test();
        }
    }

    public void Deactivate()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        _rotating = false;
        _tween?.Kill();
        _tween = null;
        _pendingTest.Cancel();
    }

    protected override void Update()
    {
        if (_pendingTest.Fire())
        {
            Test();
        }
    }

    protected override void OnDisable() => _pendingTest.Cancel();

    private void Test()
    {
        if (!IsActive)
        {
            return;
        }

        var z = Transform.EulerAngles.Z;
        var speed = _rigidbody?.Velocity.Length() ?? 0f;
        if (UprightRule.ShouldTurnUpright(z, rotationThreshold, speed, _rotating))
        {
            RotateToZero();
            return;
        }

        _pendingTest.Schedule(TestPause);
    }

    private void RotateToZero()
    {
        _rotating = true;
        // The accessors are made once: a turn then costs only its tween.
        _tween = Tweens.To(_getRotation!, _setRotation!, Rotation.Euler(Vector3.Zero), rotationDuration, Transform).OnComplete(_rotated!);
    }

    private void OnRotated()
    {
        _rotating = false;
        _tween = null;
        Test();
    }
}

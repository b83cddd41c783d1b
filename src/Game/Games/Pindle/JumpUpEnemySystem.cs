using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Games.Pindle;

/// <summary>Makes an enemy placed in the level hop about at random for its whole life.</summary>
public sealed class JumpUpEnemySystem : Component
{
    /// <summary>Seconds between hops, (min, max).</summary>
    public Vector2 JumpDelayRange = new(1f, 2f);

    /// <summary>Hop impulse, (min, max).</summary>
    public Vector2 JumpImpulsRange = new(2f, 4f);

    [Serialized]
    // The hop lock keeps the name this component has always documented it by.
#pragma warning disable IDE1006
    private bool _LockJump;
#pragma warning restore IDE1006

    [Serialized]
    private int _torqueDirection = 1;

    private readonly Random _random = new();
    private Rigidbody? _rb;
    private GameClockTimer _pendingHop;

    public bool LockJump
    {
        get => _LockJump;
        set => _LockJump = value;
    }

    public void Activate()
    {
        _rb = GetComponent<Rigidbody>();
        Jump();
    }

    public void Jump()
    {
        if (_LockJump)
        {
            return;
        }

        _pendingHop.Schedule(Between(JumpDelayRange));
    }

    protected override void Update()
    {
        if (_pendingHop.Fire())
        {
            Hop();
        }
    }

    protected override void OnDisable() => _pendingHop.Cancel();

    private void Hop()
    {
        var i = Between(JumpImpulsRange);
        _torqueDirection = _torqueDirection == 1 ? -1 : 1;
        if (_rb is not null)
        {
            _rb.AddForce(new Vector3(0, i, 0), ForceMode.Impulse);
            _rb.AddTorque(Vector3.One * i * _torqueDirection, ForceMode.Impulse);
        }

        Jump();
    }

    private float Between(Vector2 aRange) => aRange.X + ((float)_random.NextDouble() * (aRange.Y - aRange.X));
}

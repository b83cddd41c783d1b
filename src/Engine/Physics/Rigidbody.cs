using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Puts its object under the physics solver. Colliders on the object and on descendants without a nearer
/// body make up its shape. A dynamic body moves its object after every step; a kinematic body follows its
/// object (moved by code or tweens) and pushes dynamic bodies without being pushed. Moving a dynamic body's
/// object by code places the body there at the next step. Settings may be changed at any time; they apply
/// at once or at the next step. Disabling the component or deactivating its object takes the body out of the
/// world; it comes back at rest, from its object's placement.
/// </summary>
public sealed partial class Rigidbody : Component
{
    /// <summary>
    /// Speed in m/s (and rad/s) below which a body that stays that slow for <see cref="SleepDelay"/> seconds
    /// falls asleep with what it rests on. Slow enough that a gently rolling ball keeps rolling.
    /// </summary>
    public const float SleepSpeed = 0.1f;

    /// <summary>Seconds a body must stay below <see cref="SleepSpeed"/> before it falls asleep.</summary>
    public const float SleepDelay = 1f;

    [Serialized]
    private float _mass = 1f;

    [Serialized]
    private float _drag;

    [Serialized]
    private float _angularDrag = 0.05f;

    [Serialized]
    private bool _useGravity = true;

    [Serialized]
    private bool _isKinematic;

    [Serialized]
    private RigidbodyConstraints _constraints;

    /// <summary>Mass in kilograms, greater than 0. Default 1.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a positive, finite number of kilograms.");
            }

            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>Linear drag per second (0 = none, the default): each step the velocity shrinks by 1 / (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0, value);
            ApplyDamping();
        }
    }

    /// <summary>Angular drag per second, as <see cref="Drag"/>. Default 0.05.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0, value);
            ApplyDamping();
        }
    }

    /// <summary>Whether gravity pulls the body (default true). Switching it on wakes the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            ApplyGravity();
        }
    }

    /// <summary>
    /// A kinematic body ignores forces, gravity and contacts and follows its object; it still pushes dynamic
    /// bodies and reports contacts with them. Switching back to dynamic wakes the body with zero velocity.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic != value)
            {
                _isKinematic = value;
                ApplyMotionType();
            }
        }
    }

    /// <summary>World axes along or about which the body may not move.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            ApplyConstraints();
        }
    }

    /// <summary>Velocity in m/s, world space. Setting it wakes the body; a kinematic body ignores it.</summary>
    public Vector3 Velocity
    {
        get => _body is { } b ? b.Velocity.ToN() : _pendingVelocity;
        set => SetVelocity(value);
    }

    /// <summary>Angular velocity in rad/s about world axes. Setting it wakes the body; a kinematic body ignores it.</summary>
    public Vector3 AngularVelocity
    {
        get => _body is { } b ? b.AngularVelocity.ToN() : _pendingAngularVelocity;
        set => SetAngularVelocity(value);
    }

    /// <summary>The body's position in the solver (its object's position after the last step).</summary>
    public Vector3 Position => _body is { } b ? b.Position.ToN() : Transform.Position;

    /// <summary>The body's rotation in the solver.</summary>
    public Quaternion Rotation => _body is { } b ? b.Orientation.ToN() : Transform.Rotation;

    /// <summary>
    /// True while the solver lets the body rest (it stopped moving for a while, or <see cref="Sleep"/> was
    /// called). A sleeping body wakes when touched by a moving body, pushed, or woken.
    /// </summary>
    public bool IsSleeping => _activation switch
    {
        ActivationRequest.Sleep => true,
        ActivationRequest.Wake => false,
        _ => _body is { } b && !b.IsActive,
    };

    /// <summary>Puts the body to rest at the next step: it hangs where it is until woken or touched.</summary>
    public void Sleep()
    {
        _activation = ActivationRequest.Sleep;
        _body?.SetActivationState(false);
    }

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp()
    {
        _activation = ActivationRequest.Wake;
        _body?.SetActivationState(true);
    }

    /// <summary>Adds a force (or an impulse, see <paramref name="mode"/>) at the centre of mass, in world space. Wakes the body; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Push(force, mode);

    /// <summary>Adds a torque (or an angular impulse, see <paramref name="mode"/>) about world axes. Wakes the body; kinematic bodies ignore it.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Twist(torque, mode);

    /// <summary>
    /// Moves the body's object to a world position; a kinematic body travels there during the next step
    /// (pushing what is in its way), a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns the body's object to a world rotation, as <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Goes into the physics world with the colliders that belong to it.</summary>
    protected internal override void OnEnable() => PhysicsWorld.Ensure().AddBody(this);

    /// <summary>Leaves the physics world; its colliders become static or join a body above.</summary>
    protected internal override void OnDisable() => PhysicsWorld.Current?.RemoveBody(this);
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Pins the <see cref="Rigidbody"/> on the same object to <see cref="ConnectedBody"/> (none: to the world) at
/// <see cref="Anchor"/>, leaving it free to turn about <see cref="Axis"/> only. On an object without a body
/// (a nail in the scenery) it pins <see cref="ConnectedBody"/> to the world instead. The joint is built at the start
/// of the first step at which both bodies are in the world, from the placement at that moment; changing any
/// setting rebuilds it at the next step.
/// </summary>
public sealed class HingeJoint : Component
{
    [Serialized]
    private Vector3 _anchor;

    [Serialized]
    private Vector3 _axis = Vector3.UnitX;

    [Serialized]
    private Rigidbody? _connectedBody;

    internal Jitter2.Dynamics.Constraints.HingeJoint? _joint;
    internal Rigidbody? _builtOwn;
    internal Rigidbody? _builtOther;
    internal bool _registered;

    /// <summary>The pivot in this object's local space. Default zero (the object's origin).</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            PhysicsWorld.Current?.JointChanged(this);
        }
    }

    /// <summary>The turning axis in this object's local space (any length but zero). Default (1, 0, 0).</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            PhysicsWorld.Current?.JointChanged(this);
        }
    }

    /// <summary>The body the hinge holds on to, or none for a fixed point in the world. May be changed at any time.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            PhysicsWorld.Current?.JointChanged(this);
        }
    }

    /// <summary>True while the joint acts in the solver.</summary>
    public bool IsBuilt => _joint is not null;

    /// <summary>Goes into the physics world (built at the next step).</summary>
    protected internal override void OnEnable() => PhysicsWorld.Ensure().AddJoint(this);

    /// <summary>Leaves the physics world.</summary>
    protected internal override void OnDisable() => PhysicsWorld.Current?.RemoveJoint(this);
}

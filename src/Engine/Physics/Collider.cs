using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// A solid or trigger shape in the physics world. A collider belongs to the nearest <see cref="Rigidbody"/>
/// on its object or above it; with none it is static scenery. Its centre and dimensions are in the object's
/// local space and scale with the object's world scale. It enters the world when it goes live (enabled on an
/// active object) and leaves it when disabled, deactivated or destroyed; any number of times.
/// </summary>
public abstract partial class Collider : Component
{
    [Serialized]
    private bool _isTrigger;

    [Serialized]
    private Vector3 _center;

    [Serialized]
    private PhysicMaterial? _material;

    /// <summary>
    /// A trigger pushes nothing; it reports <see cref="Component.OnTriggerEnter"/> once for each collider that
    /// comes to overlap it (kinematic, sleeping and static ones included) and is hit by queries that ask for
    /// triggers. Changing it takes effect at once; overlaps are reported afresh at the next step.
    /// </summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => SetShape(ref _isTrigger, value);
    }

    /// <summary>Centre of the shape in the object's local space (scaled with the object). Default zero.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value);
    }

    /// <summary>Surface friction and bounciness; none means the default material (friction 0.6, no bounce).</summary>
    public PhysicMaterial? Material
    {
        get => _material;
        set
        {
            _material = value;
            PhysicsWorld.Current?.MaterialChanged(this);
        }
    }

    /// <summary>The body this collider belongs to while it is in the world, or none (static scenery, or not live).</summary>
    public Rigidbody? AttachedRigidbody => _registered ? _attached : null;

    /// <summary>
    /// The world-space box around the collider: the solver shape's exact box, or, when the collider is not in
    /// the world or its object was moved or rescaled by code since the last step, the box computed from the
    /// object's placement.
    /// </summary>
    public Bounds Bounds => PhysicsWorld.BoundsOf(this);

    /// <summary>Casts a ray against this collider alone (trigger or not); true with the hit when it meets it within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        PhysicsWorld.RaycastOne(this, ray, out hit, maxDistance);

    /// <summary>Goes into the physics world.</summary>
    protected internal sealed override void OnEnable() => PhysicsWorld.Ensure().AddCollider(this);

    /// <summary>Leaves the physics world.</summary>
    protected internal sealed override void OnDisable() => PhysicsWorld.Current?.RemoveCollider(this);

    /// <summary>Rebuilds the shape in the world after a change of its settings.</summary>
    private protected void ShapeChanged() => PhysicsWorld.Current?.ColliderChanged(this);

    /// <summary>Sets a shape setting and rebuilds the shape when the value differs.</summary>
    private protected void SetShape<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            ShapeChanged();
        }
    }
}

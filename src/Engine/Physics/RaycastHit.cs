using System.Numerics;

namespace Engine.Physics;

/// <summary>The nearest collider a ray met: what, where, and how far along the ray.</summary>
public readonly record struct RaycastHit
{
    /// <summary>The collider hit.</summary>
    public Collider Collider { get; init; }

    /// <summary>The point on the collider's surface in world space.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The surface normal at <see cref="Point"/> (unit length, world space).</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/> in metres.</summary>
    public float Distance { get; init; }

    /// <summary>The body the collider belongs to, or none for static scenery.</summary>
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The placement of the body hit, else of the collider's object.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>The object of the collider hit.</summary>
    public GameObject GameObject => Collider.GameObject;
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A contact report, seen from one of the two colliders involved. The engine reuses these objects from
/// step to step: read them inside the notification and copy what must be kept.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 4;

    internal readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];
    internal int _contactCount;

    internal Collision()
    {
    }

    /// <summary>The receiving collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>The collider touched.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The body of the collider touched, or none for static scenery.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The object of the collider touched.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The placement of the body touched, else of its collider's object.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>
    /// Velocity of the receiving body relative to the other one as the step began (the speed of approach,
    /// before the solver stopped them), in m/s. Static scenery counts as still.
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>
    /// The total impulse the solver applied at the contacts during the step, in newton seconds, pushing the
    /// receiving collider away from the other.
    /// </summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>Number of contact points (1 to 4).</summary>
    public int ContactCount => _contactCount;

    /// <summary>The contact points, valid during the notification.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => new(_contacts, 0, _contactCount);

    /// <summary>One contact point, 0 to <see cref="ContactCount"/> - 1.</summary>
    public ContactPoint GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _contactCount);
        return _contacts[index];
    }
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>One point where two colliders touch, seen from the collider that receives the report.</summary>
public readonly record struct ContactPoint
{
    /// <summary>The point in world space, midway between the two surfaces.</summary>
    public Vector3 Point { get; init; }

    /// <summary>Unit normal in world space, pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Distance between the surfaces in metres: negative while they interpenetrate.</summary>
    public float Separation { get; init; }

    /// <summary>The receiving collider.</summary>
    public Collider ThisCollider { get; init; }

    /// <summary>The collider touched.</summary>
    public Collider OtherCollider { get; init; }
}

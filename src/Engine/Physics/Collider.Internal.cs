using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public abstract partial class Collider
{
    /// <summary>Unique, increasing number of the collider's current stay in the world (pair keys, ordering).</summary>
    internal int _id;
    internal bool _registered;
    internal Rigidbody? _attached;
    internal RigidBodyShape? _shape;
    internal Jitter2.Dynamics.RigidBody? _host;
    internal int _syncedVersion;
    internal Vector3 _builtScale;
    internal Vector3 _builtOffset;
    internal Quaternion _builtTurn = Quaternion.Identity;
    internal bool _triggerLive;
    internal int _listenKey = -1;
    internal int _listens;

    /// <summary>
    /// The world's primitive for this collider at <paramref name="scale"/> (the object's world scale), with its
    /// axis along y, before the collider's centre and its object's turn relative to the body are applied.
    /// </summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>An extra turn of the primitive inside the object (capsules along x or z).</summary>
    internal virtual Quaternion PrimitiveTurn => Quaternion.Identity;

    /// <summary>Half the size of the unscaled shape along each local axis, for bounds of colliders outside the world.</summary>
    internal abstract Vector3 LocalExtents { get; }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

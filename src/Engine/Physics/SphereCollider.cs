using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere collider around <see cref="Collider.Center"/>; the radius scales with the largest world scale axis.</summary>
public sealed class SphereCollider : Collider
{
    [Serialized]
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units, before scaling. Default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    internal override Vector3 LocalExtents => new(MathF.Abs(_radius));

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new SphereProxy(this, MathF.Max(MathF.Abs(_radius) * MaxAbs(scale), ShapeLimits.MinSize * 0.5f));
}

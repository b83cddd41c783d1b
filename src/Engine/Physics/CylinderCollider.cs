using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A cylinder collider of <see cref="Height"/> and <see cref="Radius"/> along the object's local y axis, around <see cref="Collider.Center"/>.</summary>
public sealed class CylinderCollider : Collider
{
    [Serialized]
    private float _radius = 0.5f;

    [Serialized]
    private float _height = 2f;

    /// <summary>Radius before scaling (by the larger of the x and z world scales). Default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    /// <summary>Full height before scaling (by the y world scale). Default 2.</summary>
    public float Height
    {
        get => _height;
        set => SetShape(ref _height, value);
    }

    internal override Vector3 LocalExtents => new(MathF.Abs(_radius), MathF.Abs(_height) * 0.5f, MathF.Abs(_radius));

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (along, across) = ShapeLimits.AxisScales(scale, 1);
        return new CylinderProxy(
            this,
            MathF.Max(MathF.Abs(_height) * along, ShapeLimits.MinSize),
            MathF.Max(MathF.Abs(_radius) * across, ShapeLimits.MinSize * 0.5f));
    }
}

using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule collider: a cylinder of <see cref="Height"/> (caps included) and <see cref="Radius"/> along the
/// local axis <see cref="Direction"/> (0 = x, 1 = y, 2 = z), around <see cref="Collider.Center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [Serialized]
    private float _radius = 0.5f;

    [Serialized]
    private float _height = 2f;

    [Serialized]
    private int _direction = 1;

    /// <summary>Radius of the caps and the body, before scaling. Default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    /// <summary>Full length from cap tip to cap tip, before scaling. Default 2.</summary>
    public float Height
    {
        get => _height;
        set => SetShape(ref _height, value);
    }

    /// <summary>The local axis of the capsule: 0 = x, 1 = y (default), 2 = z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 2);
            SetShape(ref _direction, value);
        }
    }

    internal override Quaternion PrimitiveTurn => ShapeLimits.TurnToAxis(_direction);

    internal override Vector3 LocalExtents
    {
        get
        {
            var r = MathF.Abs(_radius);
            var h = MathF.Max(MathF.Abs(_height) * 0.5f, r);
            return _direction switch
            {
                0 => new Vector3(h, r, r),
                2 => new Vector3(r, r, h),
                _ => new Vector3(r, h, r),
            };
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (along, across) = ShapeLimits.AxisScales(scale, _direction);
        var r = MathF.Max(MathF.Abs(_radius) * across, ShapeLimits.MinSize * 0.5f);
        var length = MathF.Max(MathF.Abs(_height) * along - (2 * r), 0f);
        return new CapsuleProxy(this, r, length);
    }
}

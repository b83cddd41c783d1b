using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box collider: <see cref="Size"/> in the object's local space, around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    [Serialized]
    private Vector3 _size = Vector3.One;

    /// <summary>Full size of the box along the object's local axes, before scaling. Default (1, 1, 1).</summary>
    public Vector3 Size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    internal override Vector3 LocalExtents => Vector3.Abs(_size) * 0.5f;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var s = Vector3.Abs(_size * scale);
        return new BoxProxy(this, Vector3.Max(s, new Vector3(ShapeLimits.MinSize)));
    }
}

using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Games.Tavrik;

/// <summary>
/// The ladybug's flight: every physics step it turns toward its target by at most
/// <see cref="RotationSpeed"/> degrees per second and is pushed toward it with a force of
/// <see cref="FlySpeed"/>.
/// </summary>
public sealed class FlySystem : Component
{
    /// <summary>The smallest distance to the target that still gives a direction.</summary>
    public const float MinDirectionLength = 0.00001f;

    /// <summary>The push toward the target, per step (a force).</summary>
    public float FlySpeed = 2.5f;

    /// <summary>Degrees per second the flier may turn.</summary>
    public float RotationSpeed = 250f;

    /// <summary>True while flying.</summary>
    public bool isFlying;

    private Transform? _target;
    private Rigidbody? _rigidbody;

    /// <summary>The point flown to, or none.</summary>
    public Transform? Target => _target;

    public void Activate(Rigidbody aBody) => _rigidbody = aBody;

    public void FlyToTarget(Transform? aTarget)
    {
        _target = aTarget;
        isFlying = true;
    }

    public void Stop() => isFlying = false;

    protected override void FixedUpdate()
    {
        if (!isFlying || _target is null || _target.IsDestroyed || _rigidbody is null)
        {
            return;
        }

        var d = _target.Position - Transform.Position;
        var length = d.Length();
        d = length > MinDirectionLength ? d / length : Vector3.Zero;
        if (d != Vector3.Zero)
        {
            // The back faces the viewer (the camera looks along +z), so the red shell and the open wings show.
            var wanted = Rotation.LookRotation(d, -Vector3.UnitZ);
            var turned = Rotation.RotateTowards(_rigidbody.Rotation, wanted, RotationSpeed * Time.FixedDeltaTime);
            _rigidbody.MoveRotation(turned);
        }

        _rigidbody.AddForce(d * FlySpeed);
    }
}

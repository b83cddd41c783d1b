/*
 * Puts the rigidbody to sleep and makes it kinematic when first enabled, then hands it back to
 * physics at the first collision.
 */
using Engine;
using Engine.Physics;

namespace Game.Games.Pindle;

/// <summary>A body that hangs still from the scene's start until something first hits it.</summary>
public sealed class SleepOnStart : Component
{
    [Serialized]
    private bool _hasCollision;

    private Rigidbody? _body;

    public bool HasCollision => _hasCollision;

    protected override void OnEnable()
    {
        // A body already found is left alone, so enabling the component again does not freeze one
        // that was released.
        if (_body is not null)
        {
            return;
        }

        _body = GetComponent<Rigidbody>();
        if (_body is not null)
        {
            _body.Sleep();
            _body.IsKinematic = true;
        }
    }

    protected override void OnCollisionEnter(Collision aCollision)
    {
        if (_hasCollision)
        {
            return;
        }

        _hasCollision = true;
        if (_body is not null)
        {
            _body.IsKinematic = false;
            _body.WakeUp();
        }
    }
}

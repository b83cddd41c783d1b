using Engine.Physics;

namespace Engine;

public abstract partial class Component
{
    /// <summary>
    /// Called after a physics step on the components of both objects when a collider starts to overlap a
    /// trigger (once per pair; again after the trigger was disabled and enabled). <paramref name="other"/> is
    /// the other collider. For a collider on a child of a body, the body's object is told too.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Called after a physics step when a collider stops overlapping a trigger (not when either is disabled or destroyed).</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>
    /// Called after the first physics step in which two solid colliders touch, on the components of both
    /// objects (and of their bodies' objects). <paramref name="collision"/> describes the other side and is
    /// reused by the engine after the call.
    /// </summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Called after every further physics step in which the two colliders still touch, while either body is awake.</summary>
    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>Called after the physics step in which two touching colliders part (not when either is disabled or destroyed).</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }
}

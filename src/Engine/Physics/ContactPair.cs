using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Two solid colliders with a contact record in the solver, and what was last reported about them.</summary>
internal sealed class ContactPair
{
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();
    public Arbiter Arbiter = null!;

    /// <summary>The collider of the solver's first body.</summary>
    public Collider A = null!;
    public Collider B = null!;
    public bool Touching;
    public int Index;
}

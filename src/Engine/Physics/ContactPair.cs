using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Two solid colliders with a contact record in the solver, and what was last reported about them.</summary>
internal sealed class ContactPair
{
    private readonly Collision _forA = new();
    private readonly Collision _forB = new();

    public Arbiter Arbiter = null!;

    /// <summary>The collider of the solver's first body.</summary>
    public Collider A = null!;
    public Collider B = null!;
    public bool Touching;
    public int Index;

    /// <summary>The report for <see cref="A"/>; made with the record, which is pooled, so a new contact allocates nothing.</summary>
    public Collision ForA => _forA;

    public Collision ForB => _forB;

    public void Clear()
    {
        Arbiter = null!;
        A = null!;
        B = null!;
        _forA.ThisCollider = null!;
        _forA.Collider = null!;
        _forB.ThisCollider = null!;
        _forB.Collider = null!;
    }
}

using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Two solid colliders with a contact record in the solver, and what was last reported about them.</summary>
internal sealed class ContactPair
{
    private Collision? _forA;
    private Collision? _forB;

    public Arbiter Arbiter = null!;

    /// <summary>The collider of the solver's first body.</summary>
    public Collider A = null!;
    public Collider B = null!;
    public bool Touching;
    public int Index;

    /// <summary>The report for <see cref="A"/>, made on first use (pairs nobody listens to never need one).</summary>
    public Collision ForA => _forA ??= new Collision();

    public Collision ForB => _forB ??= new Collision();

    public void Clear()
    {
        Arbiter = null!;
        A = null!;
        B = null!;
        if (_forA is not null)
        {
            _forA.ThisCollider = null!;
            _forA.Collider = null!;
        }

        if (_forB is not null)
        {
            _forB.ThisCollider = null!;
            _forB.Collider = null!;
        }
    }
}

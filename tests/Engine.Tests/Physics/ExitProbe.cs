using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Overrides only the parting hook, and keeps what the last parting report said (a report is only valid during its call).</summary>
public sealed class ExitProbe : Engine.Component
{
    public string? Other;
    public Collider? Self;
    public Vector3 Normal;
    public int Exits;

    protected internal override void OnCollisionExit(Collision collision)
    {
        Exits++;
        Other = collision.Collider.Name;
        Self = collision.ThisCollider;
        Normal = collision.ContactCount > 0 ? collision.GetContact(0).Normal : default;
    }
}

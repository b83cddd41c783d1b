namespace Engine.Physics;

/// <summary>A trigger and a collider found overlapping, stamped with the last step that saw them.</summary>
internal sealed class TriggerPair
{
    public Collider Trigger = null!;
    public Collider Other = null!;
    public long Key;
    public long Stamp;
    public int Index;
}

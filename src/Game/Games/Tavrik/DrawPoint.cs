using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Games.Tavrik;

/// <summary>
/// One piece of a drawn line: the first piece of a line (it carries the line's body) or a segment
/// (a child of the first piece). A segment starts where the previous piece's <see cref="Face"/> is and
/// ends at its own. While a piece is the last of the line being drawn, its two-point line stretches
/// from it to the finger.
/// </summary>
public sealed class DrawPoint : Component
{
    /// <summary>Radius of the collider <see cref="CrerateFaceCollider"/> adds to <see cref="Face"/>, in its local units.</summary>
    public const float FaceColliderRadius = 0.5f;

    /// <summary>The far end of the piece, where the next segment starts.</summary>
    public Transform? Face;

    /// <summary>The near end of the piece.</summary>
    public Transform? Ass;

    /// <summary>The scaled part of the piece that is seen and collides; its z scale is the segment length.</summary>
    public Transform? Body;

    /// <summary>The piece's collider.</summary>
    public Collider? Collider;

    /// <summary>Tells speed tests to leave this piece out.</summary>
    public bool IgnorTestSpeed;

    /// <summary>The two-point line from the piece to the finger while it is the last piece.</summary>
    public LineRenderer? Line;

    private Rigidbody? _rigidbody;
    private bool _taken;
    private Vector3 _bodyPlace;
    private Vector3 _facePlace;
    private Vector3 _assPlace;

    /// <summary>Whether an outside blast may still push this piece; cleared by <see cref="OutsideBlastReaction"/>.</summary>
    public bool AllowOutsideBlastForce { get; private set; } = true;

    /// <summary>The piece's own body (first pieces only), or none.</summary>
    public Rigidbody? Rigidbody
    {
        get
        {
            Take();
            return _rigidbody;
        }
    }

    /// <summary>True while the piece still has its two-point line.</summary>
    public bool HasLine => Line is not null && Line.Enabled;

    protected override void Awake() => Take();

    /// <summary>Stretches the two-point line from the piece to <paramref name="aPosition"/> (world), when the piece still has it.</summary>
    public void DrawLineRenderer(Vector3 aPosition)
    {
        if (Line is null)
        {
            return;
        }

        Line.Enabled = true;
        Line.SetPositions(Transform.Position, aPosition);
    }

    /// <summary>
    /// Takes the two-point line away: the piece is no longer the last of its line. The line is switched
    /// off, not destroyed, so that the piece has it again when the pool hands it to a new line.
    /// </summary>
    public void RemoveLineRender()
    {
        if (Line is not null)
        {
            Line.Enabled = false;
        }
    }

    /// <summary>
    /// Readies the piece for a new line: its two-point line is back (switched off until the next
    /// <see cref="DrawLineRenderer"/>) and its parts stand where the template put them.
    /// </summary>
    internal void ReadyForReuse()
    {
        Take();
        if (Line is not null)
        {
            Line.Enabled = false;
            Line.SetPositions(Transform.Position, Transform.Position);
        }

        if (Body is not null)
        {
            Body.LocalPosition = _bodyPlace;
        }

        if (Face is not null)
        {
            Face.LocalPosition = _facePlace;
        }

        if (Ass is not null)
        {
            Ass.LocalPosition = _assPlace;
        }
    }

    /// <summary>Adds a sphere collider of radius 0.5 to <see cref="Face"/>, disabled until <see cref="ActivateFaceCollider"/>.</summary>
    public void CrerateFaceCollider()
    {
        if (Face is null || Face.GameObject.GetComponent<SphereCollider>() is not null)
        {
            return;
        }

        var sphere = Face.GameObject.AddComponent<SphereCollider>();
        sphere.Radius = FaceColliderRadius;
        sphere.Enabled = false;
    }

    /// <summary>Switches on the collider of <see cref="Face"/>.</summary>
    public void ActivateFaceCollider()
    {
        if (Face?.GameObject.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = true;
        }
    }

    /// <summary>The speed of the piece's body in units per second; 0 without a body or while inactive.</summary>
    public float GetVelocity()
    {
        var body = Rigidbody;
        if (body is null || !GameObject.ActiveInHierarchy || !body.Enabled)
        {
            return 0f;
        }

        return body.Velocity.Length();
    }

    public bool IsIgnorTestSpeed() => IgnorTestSpeed;

    /// <summary>An outside blast has pushed this piece; it is not pushed again.</summary>
    public void OutsideBlastReaction() => AllowOutsideBlastForce = false;

    private void Take()
    {
        if (_taken)
        {
            return;
        }

        _taken = true;
        _rigidbody = GetComponent<Rigidbody>();
        Line ??= GetComponent<LineRenderer>();
        _bodyPlace = Body?.LocalPosition ?? Vector3.Zero;
        _facePlace = Face?.LocalPosition ?? Vector3.Zero;
        _assPlace = Ass?.LocalPosition ?? Vector3.Zero;
    }
}

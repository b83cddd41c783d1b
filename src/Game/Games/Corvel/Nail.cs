using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quennet.Utils;

namespace Game.Games.Corvel;

/// <summary>
/// Pins the first body that enters its trigger on its hinge, so that the body swings around the
/// nail. The hole picture then travels with that body. Later bodies pass through freely.
/// </summary>
public sealed class Nail : Component
{
    /// <summary>Render queue of the pinned body's materials: drawn after the hole picture.</summary>
    public const int PinnedRenderQueue = 3002;

    /// <summary>The hole picture; moved under the pinned body.</summary>
    public Transform? HoleContent;

    /// <summary>The nail's picture (content only).</summary>
    public GameObject? NailImage;

    private HingeJoint? _joint;
    private Collider? _colliderTrigger;
    private bool _started;

    /// <summary>True until a body has been pinned.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The hinge holds a body.</summary>
    public bool IsConnected => _joint?.ConnectedBody is not null;

    protected override void OnEnable()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        A.Log("Nail Start");
        _joint = GetComponent<HingeJoint>();
        _colliderTrigger = GetComponent<Collider>();
        IsActive = true;
        if (_colliderTrigger is not null)
        {
            _colliderTrigger.Enabled = true;
        }
    }

    protected override void OnTriggerEnter(Collider aOther)
    {
        A.Log("Nail OnTriggerEnter IsActive=" + IsActive);
        if (!IsActive)
        {
            return;
        }

        var body = aOther.AttachedRigidbody;
        A.Log("Nail OnTriggerEnter body=" + (body?.Name ?? "none") + " collider=" + aOther.Name);
        if (body is null)
        {
            return;
        }

        if (_joint is not null)
        {
            _joint.ConnectedBody = body;
        }

        if (_colliderTrigger is not null)
        {
            _colliderTrigger.Enabled = false;
        }

        IsActive = false;
        HoleContent?.SetParent(body.Transform, true);
        foreach (var renderer in body.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.SharedMaterial is not null)
            {
                renderer.SharedMaterial.RenderQueue = PinnedRenderQueue;
            }
        }
    }
}

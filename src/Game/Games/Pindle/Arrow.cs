using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// The exit of one screen of a level that spans several screens. The ball rolling into it glides
/// the camera to <see cref="NextCameraPosition"/>. When every listed object has woken and the ball
/// has not arrived, the arrow flashes after <see cref="AttackDelay"/> seconds and the attack starts
/// one second later.
/// </summary>
public sealed partial class Arrow : Component
{
    /// <summary>Name of the animation state played when the arrow gives up waiting for the ball.</summary>
    public const string FlashState = "ArrowFlash";

    /// <summary>Seconds between the flash and the start of the attack.</summary>
    public const float AttackAfterFlash = 1f;

    /// <summary>The objects whose waking arms the arrow; empty arms it at the first wake-up of the level.</summary>
    public List<SleepWakeupEntity> SleepWakeupEntities = [];

    /// <summary>The arrow's picture; its width sets the distance from the screen edge.</summary>
    public SpriteRenderer? ArrowImage;

    /// <summary>Camera local position of the next screen.</summary>
    public Vector3 NextCameraPosition;

    /// <summary>Seconds between the last listed object waking and the flash.</summary>
    public float AttackDelay = 3f;

    /// <summary>The screen edge the arrow is put against.</summary>
    public AlignmentId ArrowAlignment = AlignmentId.Right;

    /// <summary>When set the arrow never starts the attack.</summary>
    public bool LockAttack;

    [Serialized]
    private float _moveCamDuration = 1.2f;

    private LocationCameraController? _cameraController;
    private Animator? _animator;

    /// <summary>Initialised and waiting for the ball.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Seconds of the camera glide to the next screen.</summary>
    public float MoveCamDuration => _moveCamDuration;

    public void Initialize()
    {
        if (IsActive)
        {
            return;
        }

        _animator = GetComponent<Animator>();
        _cameraController = LocationCameraController.Find();
        var camera = _cameraController?.GetCamera() ?? _cameraController?.GetComponentInChildren<Camera>(true);
        if (camera is not null)
        {
            var local = camera.Transform.LocalPosition;
            camera.Transform.LocalPosition = local with { X = 0 };
            if (ArrowAlignment != AlignmentId.Lock)
            {
                PlaceAgainstEdge(camera);
            }
        }
        else
        {
            A.Error("Arrow Initialize: no level camera for " + Name);
        }

        IsActive = true;
        SleepWakeupEntity.StaticEventOnWakeup -= OnStatisEventWakeup;
        SleepWakeupEntity.StaticEventOnWakeup += OnStatisEventWakeup;
    }

    public void OnStatisEventWakeup(SleepWakeupEntity aEntity)
    {
        if (LockAttack)
        {
            return;
        }

        foreach (var entity in SleepWakeupEntities)
        {
            if (entity is not null && entity.IsSleep)
            {
                return;
            }
        }

        Delay.Second(this, AttackDelay, Flash);
    }

    private void Flash()
    {
        _animator?.Play(FlashState);
        IsActive = false;
        Delay.Second(this, AttackAfterFlash, StartAttack);
    }

    private static void StartAttack() => CurrentLevel.Get<EnemyController>()?.StartAttack();

    protected override void OnTriggerEnter(Collider aOther)
    {
        if (!IsActive)
        {
            return;
        }

        var body = aOther.AttachedRigidbody;
        if (body is null || body.GetComponent<Orange>() is null)
        {
            return;
        }

        StopAllRoutines();
        SleepWakeupEntity.StaticEventOnWakeup -= OnStatisEventWakeup;
        _cameraController?.MoveToPosition(NextCameraPosition, _moveCamDuration);
        GameObject.SetActive(false);
        IsActive = false;
    }

    protected override void OnDestroy()
    {
        SleepWakeupEntity.StaticEventOnWakeup -= OnStatisEventWakeup;
        A.Log("Arrow OnDestroy " + Name);
    }

    private void PlaceAgainstEdge(Camera aCamera)
    {
        var width = ArrowImage is not null ? ArrowImage.Size.X * MathF.Abs(ArrowImage.Transform.LossyScale.X) : 0f;
        var edge = aCamera.ScreenToWorldPoint(new Vector3(Screen.Width, 0, aCamera.Transform.Position.Z)).X;
        var x = (width / 1.5f) + edge;
        var position = Transform.Position;
        Transform.Position = position with { X = ArrowAlignment == AlignmentId.Left ? x : -x };
    }
}

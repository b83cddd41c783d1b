using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Game.Scripts;

namespace Game.Games.Pindle;

/// <summary>
/// The level camera: fits its distance to the screen shape, knows the world height of the bottom
/// screen edge (<see cref="YWorldBottom"/>, from which every out-of-screen limit is derived) and glides
/// to the next screen of a multi-screen level.
/// </summary>
public sealed class LocationCameraController : Component, ILocationController
{
    private Camera? _camera;
    private float _yWorldBottom;
    private bool _measured;
    private DefaultLevelObjectController? _defaultObjectController;
    private OrangeController? _orangeController;

    public LocationManager? LocationManager { get; private set; }

    /// <summary>
    /// World y where the bottom-centre of the screen meets the plane z = 0; fixed between camera moves.
    /// Controllers initialised before this one (earlier in the level's hierarchy) get it measured on first use.
    /// </summary>
    public float YWorldBottom
    {
        get
        {
            if (!_measured)
            {
                _camera ??= GetComponentInChildren<Camera>(true);
                SetBottom(GetYWorldBottom());
            }

            return _yWorldBottom;
        }
    }

    /// <summary>The camera controller of the level being played, or else the first one in the scene.</summary>
    public static LocationCameraController? Find() =>
        GameManager.Get<LevelController>()?.LocationManager?.Get<LocationCameraController>()
        ?? GameObject.FindFirstObjectOfType<LocationCameraController>();

    public void Initialize(LocationManager aManager)
    {
        LocationManager = aManager;
        _camera = GetComponentInChildren<Camera>(true);
        SetBottom(GetYWorldBottom());
        _defaultObjectController = aManager.Get<DefaultLevelObjectController>();
        _orangeController = aManager.Get<OrangeController>();
        if (_camera is not null)
        {
            var p = _camera.Transform.LocalPosition;
            _camera.Transform.LocalPosition = new Vector3(p.X, p.Y, p.Z * GameSettings.CameraDistanceFactor);
        }
    }

    public void Activate()
    {
    }

    public Camera? GetCamera() => _camera;

    private void SetBottom(float aBottom)
    {
        _yWorldBottom = aBottom;
        _measured = true;
    }

    /// <summary>
    /// World y of the bottom-centre screen point on the plane z = 0; 0 when the ray cannot reach the
    /// plane. Screen points have their origin top-left, so the bottom edge is at the screen height.
    /// </summary>
    public float GetYWorldBottom()
    {
        if (_camera is null)
        {
            return 0f;
        }

        var ray = _camera.ScreenPointToRay(new Vector2(Screen.Width / 2, Screen.Height));
        var dz = ray.Direction.Z;
        if (MathF.Abs(dz) < 1e-9f)
        {
            return 0f;
        }

        var distance = -ray.Origin.Z / dz;
        return distance > 0 ? ray.GetPoint(distance).Y : 0f;
    }

    /// <summary>
    /// Glides the camera to <paramref name="aNext"/> (local position) over <paramref name="aDuration"/>
    /// seconds; the out-of-screen limits are those of the destination from the first frame.
    /// </summary>
    public void MoveToPosition(Vector3 aNext, float aDuration)
    {
        if (_camera is null)
        {
            return;
        }

        var t = _camera.Transform;
        var start = t.LocalPosition;
        t.LocalPosition = aNext;
        SetBottom(GetYWorldBottom());
        _defaultObjectController?.CalculateMinYDown();
        _orangeController?.CalculateMinYDown();
        t.LocalPosition = start;
        Tweens.LocalMove(t, aNext, aDuration).SetEase(Ease.InOutFlash);
    }
}

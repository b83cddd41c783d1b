using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Scripts;

/// <summary>
/// The base of a location kind: show and hide its object, find its <see cref="LocationManager"/> and
/// initialise it at activation, remember the camera's start and slide the camera in and out.
/// </summary>
public abstract class BaseLevelLocation : Component, ILevel
{
    /// <summary>How far the camera starts left of its place when it slides in, and ends right of it when it slides out, in units.</summary>
    public const float CameraSlide = 15f;

    private Action? _callbackComplete;
    private Action? _callbackFail;
    private bool _isLevelOver;
    private bool _isActive;
    private bool _isShowCustomCursor;
    private Vector3 _startCamPos;
    private Transform? _cameraTransform;

    public bool Active => _isActive;

    /// <summary>The location is over (won, lost or skipped).</summary>
    public bool IsOver => _isLevelOver;

    /// <summary>Found among the descendants at <see cref="Activate"/>.</summary>
    public LocationManager? LocationManager { get; private set; }

    /// <summary>Whether this location shows the drawn cursor (taken at <see cref="Initialize"/>).</summary>
    protected bool IsShowCustomCursor => _isShowCustomCursor;

    /// <summary>The scene camera's placement found at <see cref="Activate"/>, or none.</summary>
    protected Transform? CameraTransform => _cameraTransform;

    /// <summary>The camera position at <see cref="Activate"/>.</summary>
    protected Vector3 StartCamPos => _startCamPos;

    public virtual ILevel Initialize()
    {
        _isShowCustomCursor = GameManager.Get<GameSettings>()?.ShowCustomMouseCursor ?? false;
        return this;
    }

    public virtual ILevel Activate()
    {
        LocationManager = GetComponentInChildren<LocationManager>(true);
        LocationManager?.Initialize();
        _cameraTransform = FindSceneCamera()?.Transform;
        _startCamPos = _cameraTransform?.Position ?? Vector3.Zero;
        _isLevelOver = false;
        _isActive = true;
        return this;
    }

    public virtual ILevel Show()
    {
        GameObject.SetActive(true);
        ShowCustomCursor(_isShowCustomCursor);
        return this;
    }

    public virtual ILevel Hide()
    {
        GameObject.SetActive(false);
        ShowCustomCursor(false);
        return this;
    }

    public virtual ILevel Deactivate()
    {
        _isLevelOver = true;
        _isActive = false;
        return this;
    }

    public virtual void Complete()
    {
    }

    public virtual void Fail()
    {
    }

    public virtual void Skip() => _isLevelOver = true;

    /// <summary>Places the camera <see cref="CameraSlide"/> units left of its start and slides it back over <paramref name="aDelay"/> seconds (out-flash).</summary>
    public virtual void MoveCamToStart(float aDelay)
    {
        if (_cameraTransform is null)
        {
            return;
        }

        _cameraTransform.Position = _startCamPos - new Vector3(CameraSlide, 0, 0);
        Tweens.Move(_cameraTransform, _startCamPos, aDelay).SetEase(Ease.OutFlash);
    }

    /// <summary>Slides the camera to <see cref="CameraSlide"/> units right of its start over <paramref name="aDelay"/> seconds (in-flash).</summary>
    public virtual void MoveCamToEnd(float aDelay)
    {
        if (_cameraTransform is null)
        {
            return;
        }

        Tweens.Move(_cameraTransform, _startCamPos + new Vector3(CameraSlide, 0, 0), aDelay).SetEase(Ease.InFlash);
    }

    public BaseLevelLocation OnComplete(Action? aCallback)
    {
        _callbackComplete = aCallback;
        return this;
    }

    public BaseLevelLocation OnFail(Action? aCallback)
    {
        _callbackFail = aCallback;
        return this;
    }

    /// <summary>Calls the complete callback once.</summary>
    protected void RaiseComplete()
    {
        var callback = _callbackComplete;
        _callbackComplete = null;
        callback?.Invoke();
    }

    /// <summary>Calls the fail callback once, when set.</summary>
    protected void RaiseFail()
    {
        var callback = _callbackFail;
        _callbackFail = null;
        callback?.Invoke();
    }

    /// <summary>The camera of this location's scene: the first among its own descendants, else the first of the level scene.</summary>
    private Camera? FindSceneCamera()
    {
        var own = GetComponentInChildren<Camera>(true);
        if (own is not null)
        {
            return own;
        }

        var cameras = new List<Camera>();
        GameObject.Scene.GetComponents(true, cameras);
        return cameras.Count > 0 ? cameras[0] : Camera.Main;
    }

    /// <summary>
    /// Shows or hides the drawn mouse cursor. The cursor screen is not part of this build, so the
    /// system cursor stays; this is the one place the location asks for it.
    /// </summary>
    private static void ShowCustomCursor(bool aShow) => _ = aShow;
}

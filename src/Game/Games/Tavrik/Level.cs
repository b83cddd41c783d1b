using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Game.Games.Pindle;
using Game.Games.Tavrik.QenGame;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.Games.Tavrik;

/// <summary>
/// A location of the drawing level kind: the player draws lines (<see cref="DrawSystem"/>) that shield
/// or carry the ladybugs (<see cref="CharacterController"/>) home. Activating it shows the HUD, starts
/// drawing with the ink the level was started with, and starts the ladybugs.
/// </summary>
public sealed class Level : Component, ILevel
{
    /// <summary>Seconds the camera slides in at activation (not on the first location) and out after a won location.</summary>
    public const float CameraSlideSeconds = 0.25f;

    /// <summary>Seconds from <see cref="Complete"/> to the next location or the win screen.</summary>
    public const float CompleteDelaySeconds = 1.2f;

    private Action? _callbackComplete;
    private Action? _callbackFail;
    private bool _isActive;
    private bool _isLevelOver;
    private InGameController? _inGame;
    private DrawSystem? _drawSystem;
    private Camera? _camera;
    private CompleteEffect? _completeEffect;
    private CharacterController? _characterController;
    private Vector3 _startCamPos;
    private bool _isLastLocation = true;
    private bool _isFirstLocation = true;

    public bool Active => _isActive;

    /// <summary>The location is over (won, lost or skipped).</summary>
    public bool IsOver => _isLevelOver;

    /// <summary>The location's registry of controllers, when it has one.</summary>
    public LocationManager? LocationManager { get; private set; }

    /// <summary>The drawing of this location, taken at <see cref="Activate"/>.</summary>
    public DrawSystem? DrawSystem => _drawSystem;

    /// <summary>The ladybugs' controller, taken at <see cref="Activate"/>.</summary>
    public CharacterController? CharacterController => _characterController;

    public ILevel Initialize()
    {
        Hide();
        return this;
    }

    public ILevel Show()
    {
        GameObject.SetActive(true);
        LevelScreens.ShowLevelChrome(GameManager.Get<GameSettings>()?.ShowCustomMouseCursor ?? false);
        return this;
    }

    public ILevel Hide()
    {
        GameObject.SetActive(false);
        return this;
    }

    public ILevel Activate()
    {
        LevelScreens.BeginLevel();
        var levels = GameManager.Get<LevelController>();
        _isFirstLocation = levels?.IsFirstLocation ?? true;
        _isLastLocation = levels?.IsLastLocation ?? true;
        _camera = GetComponentInChildren<Camera>(true) ?? Camera.Main;
        _startCamPos = _camera?.Transform.Position ?? Vector3.Zero;
        A.Log("Level _camera=" + (_camera?.ToString() ?? "none"));
        LocationManager = GetComponentInChildren<LocationManager>(true);
        LocationManager?.Initialize();

        _inGame = UIManager.Get<InGameController>();
        _inGame?.Show();

        _drawSystem = GetComponentInChildren<DrawSystem>(true);
        if (_drawSystem is null)
        {
            A.Error($"The drawing level '{Name}' has no DrawSystem: nothing can be drawn");
        }
        else
        {
            _drawSystem.Initialize(_camera);
            _drawSystem.SetInk(LevelInk.AllowanceFor(GameObject.Scene.Name));
            _drawSystem.Activate();
        }

        _inGame?.ShowDrawingLevel(_drawSystem, LevelInk.CaptionFor(GameObject.Scene.Name));
        _characterController = GetComponentInChildren<CharacterController>(true);
        _characterController?.Activate();
        _completeEffect = GetComponentInChildren<CompleteEffect>(true);
        _isActive = true;
        _isLevelOver = false;
        if (!_isFirstLocation && _camera is not null)
        {
            var t = _camera.Transform;
            t.Position = _startCamPos - new Vector3(BaseLevelLocation.CameraSlide, 0, 0);
            Tweens.Move(t, _startCamPos, CameraSlideSeconds).SetEase(Ease.OutFlash);
        }

        return this;
    }

    public ILevel Deactivate()
    {
        _isActive = false;
        _isLevelOver = true;
        _drawSystem?.Deactivate();
        return this;
    }

    /// <summary>Won: drawing and the ladybugs stop, an emoji bursts, and 1.2 s later the next location or the win screen follows.</summary>
    public void Complete()
    {
        _drawSystem?.Deactivate();
        _characterController?.Deactivate();
        _completeEffect?.ShowRandomEmoji();
        GameManager.Get<SoundController>()?.Play("LevelUp");
        Delay.Second(this, CompleteDelaySeconds, () =>
        {
            if (!_isLastLocation && _camera is not null)
            {
                Tweens.Move(_camera.Transform, _startCamPos + new Vector3(BaseLevelLocation.CameraSlide, 0, 0), CameraSlideSeconds)
                    .SetEase(Ease.InFlash)
                    .OnComplete(RaiseComplete);
                return;
            }

            if (_isLastLocation)
            {
                LevelScreens.ShowWin();
            }

            RaiseComplete();
        });
    }

    /// <summary>Lost: drawing and the ladybugs stop and the fail screen opens.</summary>
    public void Fail()
    {
        _drawSystem?.Deactivate();
        _characterController?.Deactivate();
        LevelScreens.ShowFail();
        var callback = _callbackFail;
        _callbackFail = null;
        callback?.Invoke();
    }

    public void Skip() => _isLevelOver = true;

    public Level OnComplete(Action? aCallback)
    {
        _callbackComplete = aCallback;
        return this;
    }

    public Level OnFail(Action? aCallback)
    {
        _callbackFail = aCallback;
        return this;
    }

    protected override void OnDestroy() => _characterController?.Destroy();

    private void RaiseComplete()
    {
        var callback = _callbackComplete;
        _callbackComplete = null;
        callback?.Invoke();
    }
}

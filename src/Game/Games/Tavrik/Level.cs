using Engine;
using Engine.Rendering;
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
public sealed class Level : BaseLevelLocation
{
    /// <summary>Seconds the camera slides in at activation (not on the first location) and out after a won location.</summary>
    public const float CameraSlideSeconds = 0.25f;

    /// <summary>Seconds from <see cref="Complete"/> to the next location or the win screen.</summary>
    public const float CompleteDelaySeconds = 1.2f;

    private InGameController? _inGame;
    private DrawSystem? _drawSystem;
    private Camera? _camera;
    private CompleteEffect? _completeEffect;
    private CharacterController? _characterController;
    private bool _isLastLocation = true;
    private bool _isFirstLocation = true;

    /// <summary>The drawing of this location, taken at <see cref="Activate"/>.</summary>
    public DrawSystem? DrawSystem => _drawSystem;

    /// <summary>The ladybugs' controller, taken at <see cref="Activate"/>.</summary>
    public CharacterController? CharacterController => _characterController;

    public override ILevel Initialize()
    {
        base.Initialize();
        Hide();
        return this;
    }

    public override ILevel Activate()
    {
        LevelScreens.BeginLevel();
        var levels = GameManager.Get<LevelController>();
        _isFirstLocation = levels?.IsFirstLocation ?? true;
        _isLastLocation = levels?.IsLastLocation ?? true;
        base.Activate();
        _camera = GetComponentInChildren<Camera>(true) ?? Camera.Main;
        A.Log("Level _camera=" + (_camera?.ToString() ?? "none"));

        _inGame = UIManager.Get<InGameController>();
        _inGame?.Show();

        var scene = GameObject.Scene.Name;
        _drawSystem = GetComponentInChildren<DrawSystem>(true);
        if (_drawSystem is null)
        {
            A.Error($"The drawing level '{Name}' has no DrawSystem: nothing can be drawn");
        }
        else
        {
            _drawSystem.Initialize(_camera);
            _drawSystem.SetInk(LevelInk.AllowanceFor(scene));
            _drawSystem.Activate();
        }

        _inGame?.ShowDrawingLevel(_drawSystem, LevelInk.CaptionFor(scene));
        _characterController = GetComponentInChildren<CharacterController>(true);
        _characterController?.Activate();
        _completeEffect = GetComponentInChildren<CompleteEffect>(true);
        if (!_isFirstLocation)
        {
            MoveCamToStart(CameraSlideSeconds);
        }

        return this;
    }

    public override ILevel Deactivate()
    {
        base.Deactivate();
        _drawSystem?.Deactivate();
        return this;
    }

    /// <summary>Won: drawing and the ladybugs stop, an emoji bursts, and 1.2 s later the next location or the win screen follows.</summary>
    public override void Complete()
    {
        _drawSystem?.Deactivate();
        _characterController?.Deactivate();
        _completeEffect?.ShowRandomEmoji();
        GameManager.Get<SoundController>()?.Play("LevelUp");
        Delay.Second(this, CompleteDelaySeconds, () =>
        {
            if (!_isLastLocation)
            {
                MoveCamToEnd(CameraSlideSeconds);
                Delay.Second(this, CameraSlideSeconds, RaiseComplete);
                return;
            }

            LevelScreens.ShowWin();
            RaiseComplete();
        });
    }

    /// <summary>Lost: drawing and the ladybugs stop and the fail screen opens.</summary>
    public override void Fail()
    {
        _drawSystem?.Deactivate();
        _characterController?.Deactivate();
        LevelScreens.ShowFail();
        RaiseFail();
    }

    protected override void OnDestroy() => _characterController?.Destroy();
}

using Engine;
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.UIControllers;

namespace Game.Games.Corvel;

/// <summary>The second level kind: a location that slides its camera in, offers its tutorial and ends with an emoji burst.</summary>
public sealed class LevelCorvel : BaseLevelLocation
{
    /// <summary>Seconds the camera takes to slide in at activation.</summary>
    public const float CameraSlideInSeconds = 0.25f;

    private CompleteEffect? _completeEffect;
    private TutorialController_CV? _tutorialController;
    private GameplayController_CV? _gameplayController;
    private CharacterController_CV? _characterController;

    public override ILevel Activate()
    {
        base.Activate();
        _completeEffect = GetComponentInChildren<CompleteEffect>(true);
        _tutorialController = LocationManager?.Get<TutorialController_CV>();
        _gameplayController = LocationManager?.Get<GameplayController_CV>();
        _characterController = LocationManager?.Get<CharacterController_CV>();
        _tutorialController?.Activate();
        MoveCamToStart(CameraSlideInSeconds);
        return this;
    }

    public override void Complete()
    {
        base.Complete();
        Deactivate();
        UIManager.Get<InGameController>()?.Hide();
        _completeEffect?.ShowRandomEmoji();
        GameManager.Get<SoundController>()?.Play("LevelUp");
    }

    public override void Fail()
    {
        base.Fail();
        Deactivate();
        UIManager.Get<FailController>()?.Show();
        RaiseFail();
    }

    /// <summary>The controllers taken at activation (tests and tools).</summary>
    internal (GameplayController_CV? Gameplay, CharacterController_CV? Character, TutorialController_CV? Tutorial) Controllers =>
        (_gameplayController, _characterController, _tutorialController);
}

using Game.Games.Pindle;
using Game.Scripts.UIControllers;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>The level side of the screens: the lifecycle of <see cref="LevelController"/> and the loads of <see cref="LevelManager"/>.</summary>
internal sealed class LevelControllerFlow : ILevelFlow
{
    private readonly LevelController _controller;

    public LevelControllerFlow(LevelController aController) => _controller = aController;

    public bool IsLastLocation => _controller.IsLastLocation;

    public string LastScene => GameManager.Get<LevelManager>()?.LastScene ?? "";

    public void LocationComplete() => _controller.LocationComplete();

    public void LevelComplete() => _controller.LevelComplete();

    public void UnloadLocationAndLoadNext() => _controller.UnloadLocationAndLoadNext();

    /// <summary>
    /// Stops the ball and gameplay controllers of the main level kind and puts its tutorial hand away
    /// (it would keep pointing under the end screens); the second kind has nothing to stop.
    /// </summary>
    public void DeactivatePlay()
    {
        var location = _controller.LocationManager;
        location?.Get<Games.Pindle.OrangeController>()?.Deactivate();
        location?.Get<Games.Pindle.GameplayPindle>()?.Deactivate();
        location?.Get<TutorialController>()?.Stop();
    }

    public string GetLevelNameByIndex(int aLevelIndex) => LevelManager.GetLevelNameByIndex(aLevelIndex);

    public void UnloadCurrentAndLoad(string aSceneName, Action aOnLoaded)
    {
        var manager = GameManager.Get<LevelManager>();
        if (manager is null)
        {
            A.Error("No LevelManager: level `" + aSceneName + "` was not loaded");
            aOnLoaded();
            return;
        }

        manager.UnloadCurrentAndLoad(aSceneName).OnLoaded(aOnLoaded);
    }
}

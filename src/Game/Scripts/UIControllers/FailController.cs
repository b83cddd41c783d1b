using Engine;
using Game.Scripts.Ad;
using Game.Scripts.UI;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The fail screen: pops in when a ball is lost and, 1.5 s later, reloads the same level behind
/// the fade. The reload runs at most once per <see cref="Show"/>.
/// </summary>
public sealed class FailController : Component, IControllerUI
{
    /// <summary>Seconds of game time between the fail screen and the reload.</summary>
    public const float ReloadDelaySeconds = 1.5f;

    private ViewUI? _view;

    /// <summary>Failures since the level was last won.</summary>
    public int FailCount { get; private set; }

    /// <summary>True from <see cref="Show"/> until the reload starts or the screen is hidden.</summary>
    public bool Active { get; private set; }

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
    }

    public void Activate()
    {
    }

    public void Show()
    {
        Active = true;
        FailCount++;
        var level = LevelFlow.Current;
        level.LocationComplete();
        level.DeactivatePlay();
        _view?.Show();
        ScreenSounds.Play("TimerOver");
        StopAllRoutines();
        Delay.Second(this, ReloadDelaySeconds, ReloadScene);
    }

    /// <summary>Reloads the level that was lost, once: later calls until the next <see cref="Show"/> do nothing.</summary>
    public void ReloadScene()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        var failAdDelay = ScreenConfig.Current.FailAdDelay;
        A.Log($"FailController ReloadScene Time.time={Time.GameTime}   failAdDelayConfig={failAdDelay}");
        if (Time.GameTime > failAdDelay)
        {
            AdWrapper.RequestInterstitial(InterPlace.LevelFail);
        }

        LevelChange.ReloadLevel();
    }

    public void Hide()
    {
        StopAllRoutines();
        Active = false;
        _view?.Hide();
    }

    public void ClearFailsCount() => FailCount = 0;

    public void SetMaxFailsCount() => FailCount = int.MaxValue;
}

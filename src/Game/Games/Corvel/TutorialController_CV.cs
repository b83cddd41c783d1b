using Engine;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Game.Games.Corvel;

/// <summary>
/// The tutorial of this level kind: a list of steps shown one after another, offered once the player
/// has failed the level often enough. The level kind's gameplay raises none of its events yet.
/// </summary>
public sealed class TutorialController_CV : Component, ILocationController
{
    /// <summary>When set, the tutorial never shows (its object is switched off).</summary>
    public bool Lock;

    /// <summary>Failures of the level before the tutorial shows.</summary>
    public int CountFailsToShow;

    /// <summary>Restarts of the level before the tutorial shows (read by the level screens).</summary>
    public int CountResetToShow;

    /// <summary>The steps, first shown first.</summary>
    public List<TutotialItem_CV> TutotialItem = new();

    /// <summary>Raised when there is no step left to show.</summary>
    public event Action? EventOver;

    public LocationManager? LocationManager { get; private set; }

    public void Initialize(LocationManager aManager) => LocationManager = aManager;

    public void Activate()
    {
        if (Lock)
        {
            GameObject.SetActive(false);
            return;
        }

        foreach (var item in TutotialItem)
        {
            item.tutorial?.SetActive(false);
        }

        var levelManager = GameManager.Get<LevelManager>();
        var totalLevels = levelManager?.TotalLevels ?? 0;
        if ((UIManager.Get<FailController>()?.FailCount ?? 0) >= CountFailsToShow && SaveBoxLoader.Load(new SaveBox()).displayLevelIndex < totalLevels)
        {
            Show();
        }
    }

    /// <summary>Shows the first step after its delay (restarting its animation), or raises <see cref="EventOver"/> when none is left.</summary>
    public void Show()
    {
        StopAllRoutines();
        if (TutotialItem.Count == 0)
        {
            EventOver?.Invoke();
            return;
        }

        var item = TutotialItem[0];
        Delay.Second(this, item.startDelay, () =>
        {
            item.tutorial?.SetActive(false);
            item.tutorial?.SetActive(true);
        });
    }

    public void OnEventHide()
    {
        if (TutotialItem.Count > 0)
        {
            TutotialItem[0].tutorial?.SetActive(false);
        }
    }

    public void OnEventShow()
    {
        if (TutotialItem.Count > 0)
        {
            TutotialItem[0].tutorial?.SetActive(true);
        }
    }

    /// <summary>Hides the current step, drops it and shows the next.</summary>
    public void OnEventNextHint()
    {
        if (TutotialItem.Count > 0)
        {
            TutotialItem[0].tutorial?.SetActive(false);
            TutotialItem.RemoveAt(0);
        }

        Show();
    }
}

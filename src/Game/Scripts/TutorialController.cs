using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Games.Pindle;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>
/// Plays a level's solution with an animated hand, one step per child object: introductory
/// tutorials at once, hint tutorials by themselves after <see cref="CountFailsToShow"/> losses,
/// and both whenever the HUD's hint button asks (<see cref="Show"/>). While a step is shown every
/// object but the step's own is locked; the player's next drop or removal ends the step.
/// </summary>
public sealed class TutorialController : Component, ILocationController
{
    /// <summary>Name of the marker below each step's hand that points at the step's object.</summary>
    public const string TriggerName = "Trigger";

    /// <summary>Raised when the last step is done.</summary>
    public event Action? EventOver;

    /// <summary>The level has no tutorial and no hint.</summary>
    public bool Disabled;

    /// <summary>Losses of the level before the steps play by themselves; 0 plays them at once.</summary>
    public int CountFailsToShow;

    /// <summary>The steps, one per child object; missing ones are made at activation.</summary>
    public List<TutotialItem> TutotialItem = [];

    /// <summary>Authored; no effect.</summary>
    public bool ShowBolder = true;

    private GameplayPindle? _tapWakeupController;
    private readonly List<SleepWakeupEntity> _allObjectsList = [];
    private readonly List<TutotialItem> _doneItems = [];
    private bool _watchingSleep;
    private InGameController? _ingameController;
    private bool _stepMode;
    private bool _subscribed;

    public LocationManager? LocationManager { get; private set; }

    /// <summary>A step is being shown.</summary>
    public bool Showing { get; private set; }

    /// <summary>Steps completed in this level.</summary>
    public int HintCountShowed { get; private set; }

    /// <summary>The saved reserved hints at activation.</summary>
    public int ReservCount { get; set; }

    /// <summary>Steps still to play.</summary>
    public int StepsLeft => TutotialItem.Count;

    public void Initialize(LocationManager aManager)
    {
        LocationManager = aManager;
        _tapWakeupController = aManager.Get<GameplayPindle>();
        _ingameController = UIManager.Get<InGameController>();
    }

    public void Activate()
    {
        if (Disabled || !GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }

        Showing = false;
        var children = Transform.ChildCount;
        while (TutotialItem.Count < children)
        {
            TutotialItem.Add(new TutotialItem
            {
                startDelay = 0.5f,
                EventToHide = TutorialEventId.Empty,
                EventToShow = TutorialEventId.Empty,
                EventToOver = TutorialEventId.ObjectDroped,
            });
        }

        for (var i = 0; i < children && i < TutotialItem.Count; i++)
        {
            var item = TutotialItem[i];
            item.tutorial = Transform.GetChild(i).GameObject;
            var found = FindHintObject(item.tutorial);
            if (found is not null)
            {
                item.HintObject = found;
            }
            else if (item.HintObject is null)
            {
                A.Warning("TutorialController step " + (i + 1) + " '" + item.tutorial.Name + "' finds no object under its " + TriggerName + " marker");
            }
        }

        HideAllHands();
        HintCountShowed = 0;
        _doneItems.Clear();
        WatchSleep(true);
        var save = SaveBoxLoader.Load(null);
        ReservCount = save.reservHintCount;
        var config = HintConfig.Current;
        _stepMode = config.HintStepMode == 1;
        _allObjectsList.Clear();
        _allObjectsList.AddRange(GameObject.FindObjectsOfType<SleepWakeupEntity>(true));

        var levelNumber = save.displayLevelIndex + 1;
        var fails = UIManager.Get<FailController>()?.FailCount ?? 0;
        if (TutorialRules.PlaysByItself(levelNumber, config.Levels.Length, fails, CountFailsToShow))
        {
            Showing = true;
            Delay.Frames(this, 1, Show);
        }
    }

    /// <summary>Plays the next step, or ends the tutorial when none is left.</summary>
    public void Show()
    {
        StopAllRoutines();
        if (TutotialItem.Count == 0)
        {
            EventOver?.Invoke();
            RemoveListeners();
            Showing = false;
            return;
        }

        Showing = true;
        var item = TutotialItem[0];
        RemoveListeners();
        foreach (var obj in _allObjectsList)
        {
            if (Component.Exists(obj))
            {
                obj.Lock(true);
            }
        }

        if (_tapWakeupController is not null)
        {
            _tapWakeupController.EventObjectDropedByPlayer += OnEventObjectDroped;
            _tapWakeupController.EventObjectRemoved += EventObjectRemoved;
            _subscribed = true;
        }

        Delay.Second(this, item.startDelay, () => ShowHand(item));
    }

    private void ShowHand(TutotialItem aItem)
    {
        var target = aItem.HintObject;
        target?.Lock(false);
        if (aItem.tutorial is null)
        {
            return;
        }

        aItem.tutorial.SetActive(false);
        aItem.tutorial.SetActive(true);
        var click = aItem.tutorial.GetComponentInChildren<TutorialClick>(true);
        click?.SetEventOnMouseDown(() =>
        {
            if (target is not null && !target.IsLock)
            {
                target.Select(true);
            }
        }).SetEventOnMouseUp(() => target?.Select(false));
    }

    public void OnEventObjectDroped(SleepWakeupEntity aObj) => OnEventHintOver(aObj);

    public void EventObjectRemoved(SleepWakeupEntity aObj) => OnEventHintOver(aObj);

    private void OnEventHintOver(SleepWakeupEntity aObj)
    {
        if (!Showing)
        {
            return;
        }

        HintCountShowed++;
        foreach (var obj in _allObjectsList)
        {
            if (Component.Exists(obj))
            {
                obj.Lock(false);
            }
        }

        if (TutotialItem.Count > 0)
        {
            var first = TutotialItem[0];
            if (first.tutorial is not null)
            {
                first.tutorial.GetComponentInChildren<TutorialClick>(true)?.ClearEvents();
                first.tutorial.SetActive(false);
            }

            _doneItems.Add(first);
            TutotialItem.RemoveAt(0);
        }

        if (TutorialRules.StopsAfterStep(_stepMode, CountFailsToShow, ReservCount, HintCountShowed))
        {
            Stop();
            _ingameController?.ShowHintSystem(true, true);
            return;
        }

        Show();
    }

    public void Stop()
    {
        StopAllRoutines();
        Showing = false;
        RemoveListeners();
        HideAllHands();
    }

    public void Deactivate()
    {
        RemoveListeners();
        WatchSleep(false);
        HideAllHands();
    }

    public void RemoveListeners()
    {
        if (!_subscribed || _tapWakeupController is null)
        {
            return;
        }

        _tapWakeupController.EventObjectDropedByPlayer -= OnEventObjectDroped;
        _tapWakeupController.EventObjectRemoved -= EventObjectRemoved;
        _subscribed = false;
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        WatchSleep(false);
    }

    /// <summary>
    /// An object put back to sleep by the undo while a step is shown: its step is played again before
    /// the current one, so the object is unlocked in the tutorial's order instead of staying locked
    /// behind steps that come after it.
    /// </summary>
    private void OnEntitySlept(SleepWakeupEntity aEntity)
    {
        if (!Showing)
        {
            return;
        }

        var done = _doneItems.FindLastIndex(i => i.HintObject == aEntity);
        if (done < 0)
        {
            return;
        }

        var item = _doneItems[done];
        _doneItems.RemoveAt(done);
        if (TutotialItem.Count > 0 && TutotialItem[0].tutorial is { } current)
        {
            current.GetComponentInChildren<TutorialClick>(true)?.ClearEvents();
            current.SetActive(false);
        }

        TutotialItem.Insert(0, item);
        HintCountShowed = Math.Max(0, HintCountShowed - 1);
        Show();
    }

    private void WatchSleep(bool aWatch)
    {
        if (aWatch == _watchingSleep)
        {
            return;
        }

        if (aWatch)
        {
            SleepWakeupEntity.StaticEventOnSleep += OnEntitySlept;
        }
        else
        {
            SleepWakeupEntity.StaticEventOnSleep -= OnEntitySlept;
        }

        _watchingSleep = aWatch;
    }

    private void HideAllHands()
    {
        foreach (var item in TutotialItem)
        {
            if (item.tutorial is not null)
            {
                item.tutorial.GetComponentInChildren<TutorialClick>(true)?.ClearEvents();
                item.tutorial.SetActive(false);
            }
        }
    }

    /// <summary>The tappable object under the hand's "Trigger" marker, seen from the main camera.</summary>
    private static SleepWakeupEntity? FindHintObject(GameObject aHand)
    {
        var marker = FindDescendant(aHand.Transform, TriggerName);
        var camera = Camera.Main;
        if (marker is null || camera is null)
        {
            return null;
        }

        var screen = camera.WorldToScreenPoint(marker.Position);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide))
        {
            return null;
        }

        return hit.Rigidbody?.GetComponent<SleepWakeupEntity>();
    }

    private static Transform? FindDescendant(Transform aRoot, string aName)
    {
        foreach (var child in aRoot.Children)
        {
            if (child.Name == aName)
            {
                return child;
            }

            var found = FindDescendant(child, aName);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}

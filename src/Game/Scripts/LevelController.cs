using Engine;
using Game.Scripts.Events;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Kelvane.Services.Analytics.Events;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>
/// Drives every level: at a level's start collects its locations, restores the location the player
/// reached, prepares them all and shows the current one; records a location won or lost, moves on to
/// the next location or ends the level, and reports the level's start, completion and failure.
/// </summary>
public sealed class LevelController : Component, IGameController
{
    private const string Sender = "[LevelController]";

    /// <summary>The game's time scale set at every level start; default 1.</summary>
    public float TimeScale = 1f;

    private readonly List<ILevel> _locationList = new();
    private ILevel? _curLocation;
    private int _locationIndex;
    private int _numLevel = 1;
    private ILevelFlow? _flow;

    /// <summary>Raised for every level event the analytics will report: the event's name and the level number (tests and tools).</summary>
    internal event Action<string, int>? LevelEventTracked;

    /// <summary>The current location has been won or lost.</summary>
    public bool IsLocationOver { get; private set; }

    /// <summary>The whole level has been completed.</summary>
    public bool IsLevelOver { get; private set; }

    public bool IsFirstLocation { get; private set; }

    public bool IsLastLocation { get; private set; }

    /// <summary>The current location's registry of gameplay controllers.</summary>
    public LocationManager? LocationManager => _curLocation?.LocationManager;

    /// <summary>The locations of the current level in child order.</summary>
    public IReadOnlyList<ILevel> Locations => _locationList;

    /// <summary>The location being played, or none.</summary>
    public ILevel? CurrentLocation => _curLocation;

    /// <summary>The level number reported for the current level: the saved index + 1 at its start.</summary>
    public int NumLevel => _numLevel;

    /// <summary>Listens for level starts and becomes the level side of the screens.</summary>
    public void Initialize()
    {
        LevelLocations.EVENT_LEVEL_SCENE_LOADED += OnLevelSceneLoaded;
        _flow = new LevelControllerFlow(this);
        LevelFlow.Current = _flow;
    }

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }

    /// <summary>Makes the location at the current index the one played: saves the index, shows and activates it.</summary>
    public void LoadLocation()
    {
        if (_locationIndex < 0 || _locationIndex >= _locationList.Count)
        {
            A.Error($"No location {_locationIndex} in a level of {_locationList.Count}", Sender);
            return;
        }

        _curLocation = _locationList[_locationIndex];
        IsFirstLocation = _locationIndex == 0;
        IsLastLocation = _locationIndex + 1 == _locationList.Count;
        var save = SaveBoxLoader.Load(new SaveBox());
        save.locationIndex = _locationIndex;
        SaveBoxLoader.Write(save);
        _curLocation.Show();
        _curLocation.Activate();
        IsLocationOver = false;
    }

    /// <summary>The current location is won (or the fail screen closes it): it is over and deactivated.</summary>
    public void LocationComplete()
    {
        IsLocationOver = true;
        _curLocation?.Deactivate();
    }

    /// <summary>The current location is lost; ignored once the location is over, so a loss is reported once.</summary>
    public void LocationFail()
    {
        if (IsLocationOver)
        {
            return;
        }

        _curLocation?.Deactivate();
        IsLocationOver = true;
        TrackLevelEvent(new LevelFailEvent(_numLevel));
    }

    /// <summary>The level is complete; only after a location was won and only once per level.</summary>
    public void LevelComplete()
    {
        if (!IsLocationOver || IsLevelOver)
        {
            return;
        }

        IsLevelOver = true;
        TrackLevelEvent(new LevelCompleteEvent(_numLevel));
    }

    /// <summary>After a won location that is not the last: hides it and loads the next.</summary>
    public void UnloadLocationAndLoadNext()
    {
        if (!IsLocationOver)
        {
            return;
        }

        if (_locationIndex + 1 >= _locationList.Count)
        {
            A.Warning("The last location has no next one", Sender);
            return;
        }

        _curLocation?.Hide();
        _locationIndex++;
        LoadLocation();
    }

    /// <summary>Behind a fade to black, unloads the level scene and loads it again, then fades back.</summary>
    public void ReloadScene()
    {
        var levelManager = GameManager.Get<LevelManager>();
        if (levelManager is null)
        {
            A.Error("No LevelManager: the level was not reloaded", Sender);
            return;
        }

        var transition = UIManager.Get<TransitionController>();
        if (transition is null)
        {
            levelManager.UnloadCurrentAndLoad(levelManager.LastScene);
            return;
        }

        transition.OnShowComplete(() => levelManager.UnloadCurrentAndLoad(levelManager.LastScene).OnLoaded(() => transition.Hide())).Show();
    }

    protected override void OnDestroy()
    {
        LevelLocations.EVENT_LEVEL_SCENE_LOADED -= OnLevelSceneLoaded;
        if (LevelFlow.Current == _flow)
        {
            LevelFlow.Reset();
        }
    }

    private void OnLevelSceneLoaded()
    {
        IsLevelOver = false;
        _locationList.Clear();
        _curLocation = null;

        var locations = GameObject.FindFirstObjectOfType<LevelLocations>();
        var lastActiveChild = -1;
        if (locations is not null)
        {
            var t = locations.Transform;
            for (var i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i).GameObject;
                if (child.GetComponent<ILevel>() is { } level)
                {
                    _locationList.Add(level);
                }

                if (child.ActiveSelf)
                {
                    lastActiveChild = i;
                }
            }
        }

        Time.TimeScale = TimeScale;

        var save = SaveBoxLoader.Load(new SaveBox());
        _numLevel = save.displayLevelIndex + 1;
        _locationIndex = save.locationIndex;
        if (LevelLocations.IsLoadedWithoutMainScene)
        {
            _locationIndex = lastActiveChild;
            save.locationIndex = lastActiveChild;
        }

        // A saved index beyond the level's locations (the level has fewer than before) resumes at the nearest one.
        _locationIndex = _locationList.Count == 0 ? -1 : Math.Clamp(_locationIndex, 0, _locationList.Count - 1);
        SaveBoxLoader.Write(save);
        LevelLocations.IsLoadedWithoutMainScene = false;

        TrackLevelEvent(new LevelStartEvent(_numLevel));

        foreach (var location in _locationList)
        {
            location.Initialize();
            location.Hide();
        }

        LoadLocation();
    }

    /// <summary>
    /// The level events of the analytics (start, complete, fail), with the level number of this
    /// level's start and no progress; restarts and reloads report nothing of their own, a reload
    /// reports the new start.
    /// </summary>
    private void TrackLevelEvent<T>(T aEvent)
        where T : IAnalyticsEvent
    {
        A.Verbose(typeof(T).Name + " Level=" + _numLevel, Sender);
        LevelEventTracked?.Invoke(typeof(T).Name, _numLevel);
        GameAnalytics.Track(aEvent);
    }
}

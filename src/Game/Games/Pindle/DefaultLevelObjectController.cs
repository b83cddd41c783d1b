/*
 * Gathers the level objects once in Initialize, then has Activate start them and listen for their
 * shared out-of-screen event. Whether a fall loses the level depends on the miss-fail flag at the
 * moment of the fall, so the flag may be set before or after Activate.
 */
using Engine;
using Game.Scripts;

namespace Game.Games.Pindle;

/// <summary>
/// Initialises and activates every level object of the level, and in a level without a ball turns
/// the first object that falls off the screen into the loss of the level.
/// </summary>
public sealed class DefaultLevelObjectController : Component, ILocationController
{
    private readonly List<DefaultLevelObject> _defaultObjectList = new();
    private bool _missFailMode;

    public LocationManager? LocationManager { get; private set; }

    public bool Active { get; private set; }

    public bool MissFailMode => _missFailMode;

    public IReadOnlyList<DefaultLevelObject> Objects => _defaultObjectList;

    public void Initialize(LocationManager aManager)
    {
        LocationManager = aManager;
        _defaultObjectList.Clear();
        _defaultObjectList.AddRange(GameObject.FindObjectsOfType<DefaultLevelObject>(true));
        foreach (var o in _defaultObjectList)
        {
            o.Initialize();
        }
    }

    public void Activate()
    {
        // A second call would add the handler twice and restart every object.
        if (Active)
        {
            return;
        }

        Active = true;
        DefaultLevelObject.StaticEventOutScreen += OnSomeObjectOutScreen;
        foreach (var o in _defaultObjectList)
        {
            o.Activate();
        }
    }

    public void SetMissFailMode(bool aMissFailMode) => _missFailMode = aMissFailMode;

    public void CalculateMinYDown()
    {
        foreach (var o in _defaultObjectList)
        {
            o.CalculateMinYDown();
        }
    }

    public void OnSomeObjectOutScreen(DefaultLevelObject aObject)
    {
        // With the mode off the handler stays subscribed, so a later fall can still lose the level
        // once the mode is on.
        if (!_missFailMode || LevelScreens.IsFailActive)
        {
            return;
        }

        // Unsubscribing first means further falls do not ask for the fail screen again.
        DefaultLevelObject.StaticEventOutScreen -= OnSomeObjectOutScreen;
        LevelScreens.ShowFail();
    }

    protected override void OnDestroy()
    {
        // The static event would otherwise keep calling a destroyed controller; removing a handler
        // already gone does nothing.
        DefaultLevelObject.StaticEventOutScreen -= OnSomeObjectOutScreen;
        Active = false;
    }
}

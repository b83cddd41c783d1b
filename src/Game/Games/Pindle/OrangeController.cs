/*
 * Keeps the level's balls in one list, passes level-wide calls on to them and ends the level when
 * one dies. Initialize must come first, as it fills the list and fetches the other controllers;
 * Activate then starts the balls and subscribes to static events. A death event leads to
 * LevelFail, which unsubscribes before it reports the loss, and then to the fail screen. OnDestroy
 * unsubscribes too, because static events would otherwise keep calling a destroyed controller.
 */
using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.Utils;
using Platform;

namespace Game.Games.Pindle;

/// <summary>
/// The ball controller: sets up the level's balls and turns the first ball's death into the loss of
/// the level (the fail screen at once for a fall, <see cref="FailDelayAfterEnemy"/> after an enemy).
/// </summary>
public sealed class OrangeController : Component, ILocationController
{
    /// <summary>Seconds between an enemy's touch and the fail screen.</summary>
    public const float FailDelayAfterEnemy = 1.2f;

    private readonly List<Orange> _orangeList = new();
    private DefaultLevelObjectController? _defaultObjectController;
    private EnemyController? _enemyController;
    private GameplayPindle? _gameplay;
    private LevelController? _levelController;
    private WardrobeControler? _wardrobeControler;
    /// <summary>
    /// Guards the static subscriptions: a second Activate adds no duplicate handlers, and a
    /// repeated Deactivate does nothing.
    /// </summary>
    private bool _subscribed;

    public LocationManager? LocationManager { get; private set; }

    public IReadOnlyList<Orange> Oranges => _orangeList;

    public void Initialize(LocationManager aManager)
    {
        LocationManager = aManager;
        _gameplay = aManager.Get<GameplayPindle>();
        _defaultObjectController = aManager.Get<DefaultLevelObjectController>();
        _enemyController = aManager.Get<EnemyController>();
        _levelController = GameManager.Get<LevelController>();
        _wardrobeControler = GetComponent<WardrobeControler>() ?? GameObject.AddComponent<WardrobeControler>();
        // Emptied so that a repeated call does not list a ball twice.
        _orangeList.Clear();
        _orangeList.AddRange(GameObject.FindObjectsOfType<Orange>(true));
        foreach (var o in _orangeList)
        {
            o.Initialize();
            // Has to follow the ball's Initialize, which spreads the ball's own hat over its looks
            // and would overwrite this one.
            o.SetHat(_wardrobeControler.GetNextHat());
        }

        // The mode is on only in a level without a ball: a count of 0 passes true, 1 or more
        // passes false.
        _defaultObjectController?.SetMissFailMode(_orangeList.Count == 0);
    }

    public void Activate()
    {
        foreach (var o in _orangeList)
        {
            o.Activate();
        }

        if (!_subscribed)
        {
            Orange.EventDieFromEnemy += OnDieFromEnemy;
            Orange.EventDieFromOutOfScreen += OnDieFromOutOfScreen;
            SleepWakeupEntity.StaticEventOnWakeup += OnSomeObjectWakeuped;
            _subscribed = true;
        }
    }

    public void CalculateMinYDown()
    {
        foreach (var o in _orangeList)
        {
            o.CalculateMinYDown();
        }
    }

    public void PlayShock()
    {
        foreach (var o in _orangeList)
        {
            o.PlayShock();
        }
    }

    public void ShowHappy()
    {
        foreach (var o in _orangeList)
        {
            o.PlayHappy();
        }
    }

    /// <summary>The level is lost: taps end, the HUD hides, the loss is reported once and the win is blocked.</summary>
    public void LevelFail()
    {
        // Comes first, so that another ball dying later, for example during the 1.2 s wait, cannot
        // report a second loss.
        Deactivate();
        _gameplay?.Deactivate();
        LevelScreens.HideHud();
        _levelController?.LocationFail();
        _enemyController?.CharacterDied();
        LevelScreens.Haptic(HapticPresetId.Failure);
    }

    public void Deactivate()
    {
        if (!_subscribed)
        {
            return;
        }

        Orange.EventDieFromEnemy -= OnDieFromEnemy;
        Orange.EventDieFromOutOfScreen -= OnDieFromOutOfScreen;
        SleepWakeupEntity.StaticEventOnWakeup -= OnSomeObjectWakeuped;
        _subscribed = false;
    }

    protected override void OnDestroy() => Deactivate();

    private void OnDieFromOutOfScreen(Orange aOrange)
    {
        LevelFail();
        LevelScreens.ShowFail();
    }

    private void OnDieFromEnemy(Orange aOrange)
    {
        LevelFail();
        // The wait leaves the dead look in view for a while. A laser's kill also comes this way,
        // since it raises the same event.
        Delay.Second(this, FailDelayAfterEnemy, LevelScreens.ShowFail);
    }

    private void OnSomeObjectWakeuped(SleepWakeupEntity aObject)
    {
        foreach (var o in _orangeList)
        {
            // The ball that has just woken is left out; of the others, those still asleep ignore
            // the call because their eye controller is inactive.
            if (o != aObject)
            {
                o.PlayLookUp();
            }
        }
    }
}

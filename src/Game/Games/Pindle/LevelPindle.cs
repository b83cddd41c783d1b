/*
 * Drives one level through chainable calls that each return the level itself. Initialize caches
 * the cursor setting that Show passes on, so it belongs before Show. Activate finds the location
 * manager, starts its controllers and then brings up the HUD, while Update turns key presses into
 * reset, win or fail requests. Screens are reached through LevelScreens, which tolerates
 * unregistered ones.
 */
using Engine;
using Engine.Input;
using Game.Scripts;

namespace Game.Games.Pindle;

/// <summary>
/// A location of the main level kind. Activating it initialises its location controllers and
/// activates, in order, the taps, the level objects and the balls.
/// </summary>
public sealed class LevelPindle : Component, ILevel
{
    private bool _showCustomMouseCursor;
    private LocationManager? _locationManager;

    public bool Active { get; private set; }

    public LocationManager? LocationManager => _locationManager;

    public ILevel Initialize()
    {
        // Read once, so a later settings change goes unseen until Initialize runs again; missing
        // settings count as false.
        _showCustomMouseCursor = GameManager.Get<GameSettings>()?.ShowCustomMouseCursor ?? false;
        return this;
    }

    public ILevel Show()
    {
        GameObject.SetActive(true);
        LevelScreens.ShowLevelChrome(_showCustomMouseCursor);
        return this;
    }

    public ILevel Hide()
    {
        GameObject.SetActive(false);
        LevelScreens.HideLevelChrome();
        return this;
    }

    public ILevel Activate()
    {
        // Runs before the manager lookup, so the previous outcome is forgotten even if activation
        // stops early below.
        LevelScreens.BeginLevel();
        _locationManager = GetComponentInChildren<LocationManager>(true);
        if (_locationManager is null)
        {
            Quennet.Utils.A.Error($"LevelPindle '{Name}' has no LocationManager among its children.");
            return this;
        }

        _locationManager.Initialize();
        _locationManager.Get<GameplayPindle>()?.Activate();
        _locationManager.Get<DefaultLevelObjectController>()?.Activate();
        _locationManager.Get<OrangeController>()?.Activate();
        LevelScreens.ActivateTutorial(_locationManager);
        LevelScreens.ShowHud();
        // Reached only when a manager was found; the early return leaves Active unchanged.
        Active = true;
        LevelScreens.LevelStarted();
        return this;
    }

    public ILevel Deactivate()
    {
        Active = false;
        return this;
    }

    protected override void Update()
    {
        if (!LevelScreens.KeysAct)
        {
            return;
        }

        if (Input.GetKeyDown(Key.R))
        {
            LevelScreens.ResetLevel();
        }

        // R works for every player, whereas W and F need this switch.
        if (!GameSettings.DeveloperKeys)
        {
            return;
        }

        if (Input.GetKeyDown(Key.W))
        {
            LevelScreens.ShowWin();
        }

        if (Input.GetKeyDown(Key.F))
        {
            LevelScreens.ShowFail();
        }
    }
}

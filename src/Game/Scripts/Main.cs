using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Content.Scenes;
using Engine.Routines;
using Engine.Storage;
using Game.Scripts.Events;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Platform;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>
/// Starts the game once the SDK layer is ready: shows the loading picture, prepares the save record,
/// initialises and activates both registries, applies the sound and haptics settings and, behind a
/// fade to black, opens the level the player stands at. One instance lives in the first scene.
/// </summary>
public sealed partial class Main : Component
{
    /// <summary>Seconds of game time before the SDK is first polled (0 in development runs).</summary>
    public const float StartDelay = 2f;

    /// <summary>Seconds of game time between polls of the SDK's initialised flag.</summary>
    public const float KelvaneCheckInterval = 0.25f;

    /// <summary>Delay before the fade to black and its duration, in seconds (0.05 in development runs).</summary>
    public const float ShowDelay = 1f;

    /// <summary>Duration of the fade back from black, in seconds (0.05 in development runs).</summary>
    public const float HideDelay = 0.2f;

    /// <summary>Both delays of development runs.</summary>
    public const float DevelopmentDelay = 0.05f;

    /// <summary>Hearts, coins of the very first start.</summary>
    public const int FirstStartHearts = 6;

    public const int FirstStartCoins = 200;

    /// <summary>Developer switch: wipe the whole key-value store at every start.</summary>
    public bool ClearOnStart;

    /// <summary>Loading picture shown on platforms other than Android.</summary>
    public GameObject? LoadingContentIOS;

    /// <summary>Loading picture shown on Android and in development runs.</summary>
    public GameObject? LoadingContentAndroid;

    private LevelManager? _levelManager;
    private GameSettings? _gameData;
    private TransitionController? _transition;
    private float _hideDelay = HideDelay;

    /// <summary>True once the fade back from black into the first level has ended.</summary>
    public bool IsStartUpComplete { get; private set; }

    /// <summary>The save record in force after start-up (loaded again after the registries ran).</summary>
    public SaveBox? SaveBox { get; private set; }

    /// <summary>The level manager taken from the registry at start-up, or none.</summary>
    public LevelManager? LevelManager => _levelManager;

    /// <summary>The game settings taken from the registry at start-up.</summary>
    public GameSettings? GameData => _gameData;

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        var android = PlatformInfo.Platform == RuntimePlatformId.Android || PlatformInfo.IsEditor;
        LoadingContentAndroid?.SetActive(android);
        LoadingContentIOS?.SetActive(!android);
        Delay.Second(this, PlatformInfo.IsEditor ? 0f : StartDelay, () => StartRoutine(WaitKelvaneLoaded()));
    }

    private IEnumerator WaitKelvaneLoaded()
    {
        while (!Kelvane.Kelvane.Initialized)
        {
            yield return Wait.Seconds(KelvaneCheckInterval);
        }

        OnKelvaneInitialized();
    }

    private void OnKelvaneInitialized()
    {
        if (ClearOnStart)
        {
            Prefs.DeleteAll();
            Prefs.Flush();
        }

        GameAnalytics.RegisterHandlers();

        var save = SaveBoxLoader.Load(new SaveBox());
        if (save.displayLevelIndex < 0)
        {
            // Only a wrapped sum of an older build leaves this; the player's level is lost either way.
            A.Error($"The saved level index {save.displayLevelIndex} is negative; the player starts at level 1 again", "[Main]");
            save.displayLevelIndex = 0;
        }

        var config = Kelvane.Kelvane.Data.GameConfig;
        if (config.FirstLevelNumber > 0)
        {
            save.displayLevelIndex = config.FirstLevelNumber - 1;
        }

        Haptics.Enabled = save.enableVibro;

        save.reservHintCount = 0;
        var firstStart = save.sessionsCount == 0;
        save.sessionsCount = Counters.AddCount(save.sessionsCount, 1);
        if (firstStart)
        {
            save.hearts = FirstStartHearts;
            save.coins = FirstStartCoins;
            save.freeHintCount = config.DefaultHintCount;
            Prefs.Flush();
        }

        PrepareShopRecords();
        PrepareChallengeRecords();

        if (string.IsNullOrEmpty(save.lastHeartLaunchDate))
        {
            save.lastHeartLaunchDate = DateTime.MinValue.ToString();
        }

        SaveBoxLoader.Write(save);

        var ui = GameObject.FindFirstObjectOfType<UIManager>(true);
        var games = GameObject.FindFirstObjectOfType<GameManager>(true);
        ui?.Initialize();
        games?.Initialize();
        ui?.Activate();
        games?.Activate();

        save = SaveBoxLoader.Load(new SaveBox());
        SaveBox = save;
        if (config.ShowShop == 0)
        {
            ResetWardrobeSelection();
        }

        _levelManager = GameManager.Get<LevelManager>();
        _gameData = GameManager.Get<GameSettings>();
        ApplyMasterVolume(save.enableSounds);

        var showDelay = PlatformInfo.IsEditor ? DevelopmentDelay : ShowDelay;
        _hideDelay = PlatformInfo.IsEditor ? DevelopmentDelay : HideDelay;
        Delay.Second(this, showDelay, () => FadeToBlack(showDelay));
    }

    private void FadeToBlack(float aShowDelay)
    {
        _transition = UIManager.Get<TransitionController>();
        if (_transition is null)
        {
            OnFadedToBlack();
            return;
        }

        _transition.OnShowComplete(OnFadedToBlack).Show(aShowDelay);
    }

    private void OnFadedToBlack()
    {
        LoadingContentAndroid?.SetActive(false);
        LoadingContentIOS?.SetActive(false);
        var sceneName = GameSettings.NameSceneToLoad;
        GameSettings.NameSceneToLoad = "";
        LoadFirstLevel(sceneName, FadeBack);
    }

    /// <summary>
    /// Opens <paramref name="aSceneName"/> when set, else the level the player stands at, and calls
    /// <paramref name="aOnLoaded"/> once it has loaded. A named level that cannot be loaded is logged with
    /// the loader's message and the player's level opens instead; when the build holds no level to open,
    /// the error is logged and the fade goes back at once onto the empty level area.
    /// </summary>
    private void LoadFirstLevel(string aSceneName, Action aOnLoaded)
    {
        if (_levelManager is null)
        {
            A.Error("No level to open: the level manager is missing", "[Main]");
            aOnLoaded();
            return;
        }

        var name = aSceneName;
        if (name.Length > 0 && !SceneLoader.TryValidate(name, out var error))
        {
            A.Error(error!.Message, "[Main]");
            name = "";
        }

        if (name.Length == 0)
        {
            name = LevelManager.GetLevelNameByIndex(SaveBox?.displayLevelIndex ?? 0);
        }

        if (name.Length == 0)
        {
            A.Error("No level to open: the build has none of the configured levels", "[Main]");
            aOnLoaded();
            return;
        }

        _levelManager.LoadLevel(name).OnLoaded(aOnLoaded);
    }

    private void FadeBack()
    {
        if (_transition is null)
        {
            IsStartUpComplete = true;
            return;
        }

        _transition.OnHideComplete(() => IsStartUpComplete = true).Hide(_hideDelay);
    }

    private static void ApplyMasterVolume(bool aSoundsOn)
    {
        var sounds = GameManager.Get<SoundController>();
        if (sounds is not null)
        {
            sounds.SetMasterVolume(aSoundsOn);
        }
        else
        {
            AudioMixer.Master.SetFloat(AudioMixer.VolumeParameter, MasterVolume.Decibels(aSoundsOn, MasterVolume.Level));
        }
    }
}

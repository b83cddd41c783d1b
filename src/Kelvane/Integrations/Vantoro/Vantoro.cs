using Engine;
using Engine.Diagnostics;
using Engine.IO;
using Platform;
using Platform.Backend;

namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// The client of the publisher's backend: a static facade with one persistent scene object,
/// "[Vantoro]". At start-up it loads its saved settings, settles the advertising id, fetches the
/// configuration and then reports the app start; from then on it sends game events, frame-rate pings,
/// attribution and engine exceptions through the backend plugin. Events sent before
/// <see cref="State.Initialized"/> are dropped. Main thread only.
/// </summary>
public sealed partial class Vantoro : Component
{
    /// <summary>Where the client stands in its start-up.</summary>
    public enum State
    {
        Initial = 0,
        Initializing = 1,
        Initialized = 2,
    }

    /// <summary>Name of the client's scene object.</summary>
    public const string ObjectName = "[Vantoro]";

    /// <summary>The client's state; <see cref="State.Initial"/> at class start.</summary>
    public static State CurrentState { get; private set; }

    /// <summary>The persistent scene object's component; none before <see cref="Init"/>.</summary>
    public static Vantoro? instance { get; private set; }

    /// <summary>The saved-settings record.</summary>
    public static VantoroSavedSettings vantoroSavedSettings { get; private set; } = new();

    /// <summary>The last status the plugin's tracking prompt reported.</summary>
    public static string trackingPopupStatus { get; private set; } = "";

    /// <summary>The app's version string, replaced by the configuration version when that is not empty.</summary>
    public static string appVersion { get; private set; } = "";

    public static string device { get; private set; } = "";

    /// <summary>The persistent device id.</summary>
    public static string deviceId { get; private set; } = "";

    /// <summary>The advertising id; empty until known.</summary>
    public static string deviceIDFA { get; private set; } = "";

    public static string deviceOS { get; private set; } = "";

    /// <summary>The saved-settings file's path.</summary>
    public static string vantoroSavePath { get; private set; } = "";

    public static string source { get; private set; } = "";

    public static string campaign { get; private set; } = "";

    public static string creative { get; private set; } = "";

    public static string tracker { get; private set; } = "";

    public static string externalDeviceId { get; private set; } = "";

    public static string sourceAppId { get; private set; } = "";

    /// <summary>Advertisements switched off for this user.</summary>
    public static bool noAds { get; private set; }

    /// <summary>Frames counted since the last ping sample.</summary>
    public static int framesCountFPS { get; private set; }

    /// <summary>The moment, in Unix seconds, the app last lost focus; 0 before the first time.</summary>
    public static long timePause { get; private set; }

    /// <summary>A level has started and not yet ended.</summary>
    public static bool _level_started { get; private set; }

    /// <summary>A stage has started and not yet ended.</summary>
    public static bool _stage_started { get; private set; }


    /// <summary>
    /// The start-up: loads the saved settings (a fresh install saves a new device id before any
    /// request), creates the scene object and starts the advertising-id step and the configuration
    /// fetch on it. <see cref="CurrentState"/> turns <see cref="State.Initialized"/> once both have ended.
    /// </summary>
    public static void Init()
    {
        CurrentState = State.Initializing;

        // The scene object comes first: its end resets the client, whatever fails below.
        var root = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(root);
        var client = root.AddComponent<Vantoro>();
        instance = client;

        try
        {
            vantoroSavePath = DataFolder.File(VantoroSettingsFile.FileName);
            vantoroSavedSettings = VantoroSettingsFile.Load(vantoroSavePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Without a data folder the run goes on with settings in memory only.
            Log.Error("The backend client's saved settings cannot be used: " + e.Message);
            vantoroSavePath = "";
        }

        appVersion = PlatformInfo.AppVersion;
        device = PlatformInfo.DeviceModel;
        if (string.IsNullOrEmpty(vantoroSavedSettings.deviceId))
        {
            vantoroSavedSettings.deviceId = PlatformInfo.DeviceUniqueIdentifier;
            Save();
        }

        deviceId = vantoroSavedSettings.deviceId;
        source = vantoroSavedSettings.source;
        campaign = vantoroSavedSettings.campaign;
        noAds = vantoroSavedSettings.noads;
        deviceOS = PlatformInfo.OperatingSystem;
        client.StartRoutine(client.StartUp());
    }

    /// <summary>Writes the saved settings; a failure is logged, never thrown.</summary>
    private static void Save()
    {
        if (vantoroSavePath.Length > 0)
        {
            VantoroSettingsFile.Save(vantoroSavePath, vantoroSavedSettings);
        }
    }

    protected override void Update() => framesCountFPS++;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            ResetState();
        }
    }

    /// <summary>Back to the state at class start (the end of a run; tests that run several).</summary>
    [StaticReset]
    public static void ResetState()
    {
        _reportingPluginFailure = false;
        CurrentState = State.Initial;
        instance = null;
        vantoroSavedSettings = new VantoroSavedSettings();
        trackingPopupStatus = "";
        appVersion = device = deviceId = deviceIDFA = deviceOS = vantoroSavePath = "";
        source = campaign = creative = tracker = externalDeviceId = sourceAppId = "";
        noAds = false;
        framesCountFPS = 0;
        timePause = 0;
        _level_started = _stage_started = false;
        _pendingAttribution = null;
        _lastExceptionReport = double.NegativeInfinity;
    }
}

using System.Collections.Concurrent;
using Engine;
using Kelvane.Integrations.Vantoro;
using Kelvane.Services.Ads;
using Kelvane.Services.Analytics;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.AppStore;
using Kelvane.Services.Data;
using Kelvane.Services.UA;
using Kelvane.Settings;
using Platform;
using Platform.Firebase;
using EngineLog = Engine.Diagnostics.Log;

namespace Kelvane;

/// <summary>
/// The SDK root object and its static facade. One instance lives in the first scene; at creation it
/// loads the configuration and brings up the services, then <see cref="Initialized"/> turns true.
/// Before that only <see cref="Initialized"/>, <see cref="UA"/>, <see cref="Settings"/>,
/// <see cref="CurrentPlatformSettings"/>, the two flag queries, <see cref="ExecuteOnMainThread"/>,
/// the log calls and <see cref="Now"/> may be used.
/// </summary>
public sealed partial class Kelvane : Component
{
    /// <summary>The SDK version.</summary>
    public const string Version = "0.34";

    /// <summary>Seconds of real time between checks while waiting for the configuration fetch.</summary>
    public const float InitCheckInterval = 0.1f;

    /// <summary>Seconds from the end of start-up to the post-initialisation step.</summary>
    public const float PostInitDelay = 1.0f;

    /// <summary>Work handed to the main thread; drained once per frame by the root object.</summary>
    public static readonly ConcurrentQueue<Action> Tasks = new();

    private const string NotInitializedMessage = "Kelvane is not initialized";

    private static bool _loading;
    private static Kelvane? _loader;
    private static Kelvane? _instance;
    private static KelvaneSettings? _settings;

    /// <summary>The user-acquisition service; made when the class is first used, so it works before start-up.</summary>
    private static readonly IUAService _uaService = new UAService(CurrentCampaignName);

    /// <summary>The host game's hook: an object implementing <see cref="IExtension"/>; empty in this game.</summary>
    [InterfaceType(typeof(IExtension))]
    public Component? Extension;

    private IAdsService? _adsService;
    private DataService? _dataService;
    private IAnalyticsService? _analyticsService;
    private IAppStoreService? _appStoreService;

    /// <summary>True once the SDK start-up has finished.</summary>
    public static bool Initialized => _instance is not null;

    /// <summary>The initialised root object; throws "Kelvane is not initialized" before start-up ends.</summary>
    public static Kelvane Instance => _instance ?? throw new InvalidOperationException(NotInitializedMessage);

    /// <summary>The ads service; throws before start-up ends.</summary>
    public static IAdsService Ads => Instance._adsService!;

    /// <summary>The analytics service; throws before start-up ends.</summary>
    public static IAnalyticsService Analytics => Instance._analyticsService!;

    /// <summary>The data service; throws before start-up ends.</summary>
    public static IDataService Data => Instance._dataService!;

    /// <summary>The store-review service; throws before start-up ends.</summary>
    public static IAppStoreService AppStore => Instance._appStoreService!;

    /// <summary>The user-acquisition service; available at all times, also before start-up.</summary>
    public static IUAService UA => _uaService;

    /// <summary>The settings asset "Kelvane/Settings", loaded from the built-in resources on first use.</summary>
    public static KelvaneSettings Settings => _settings ??= KelvaneSettingsLoader.Load();

    /// <summary>The settings of the store the build targets.</summary>
    public static KelvanePlatformSettings CurrentPlatformSettings => Settings.android.googlePlay;

    /// <summary>The configuration document's debug-device flag.</summary>
    public static bool IsDebugDevice() => VantoroRemoteConfig.debugDevice;

    /// <summary>The configuration document's mediation-debugger flag.</summary>
    public static bool IsMediationDebuggerEnabled() => VantoroRemoteConfig.mediationDebugger;

    /// <summary>Queues an action to run on the main thread within the next frame; callable from any thread.</summary>
    public static void ExecuteOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Tasks.Enqueue(action);
    }

    /// <summary>Writes to the engine log and to the Crashlytics log.</summary>
    public static void Log(string message)
    {
        EngineLog.Info(message);
        Crashlytics.Log(message);
    }

    /// <summary>Writes a warning to the engine log and to the Crashlytics log.</summary>
    public static void LogWarning(string message)
    {
        EngineLog.Warning(message);
        Crashlytics.Log(message);
    }

    /// <summary>
    /// Writes an error to the engine log, then reports it: once the SDK is initialised as a
    /// <see cref="KelvaneExceptionEvent"/> (the "kelvane_exception" event and a Crashlytics non-fatal),
    /// before that, when there is an error, as a Crashlytics non-fatal.
    /// </summary>
    public static void LogError(string message, Exception? error = null)
    {
        EngineLog.Error(error is null ? message : message + ": " + error.Message);
        if (Initialized && _instance!._analyticsService is { } analytics)
        {
            analytics.TrackEvent(new KelvaneExceptionEvent(error, message));
        }
        else if (error is not null)
        {
            Crashlytics.LogException(error);
        }
    }

    /// <summary>Local wall-clock time in whole seconds since the start of year 1.</summary>
    public static long Now() => WallClock.LocalNow.Ticks / TimeSpan.TicksPerSecond;
}

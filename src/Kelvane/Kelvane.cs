using System.Collections.Concurrent;
using Engine;
using Kelvane.Integrations.Vantoro;
using Kelvane.Services.Ads;
using Kelvane.Services.Analytics;
using Kelvane.Services.AppStore;
using Kelvane.Services.Data;
using Kelvane.Services.UA;
using Kelvane.Settings;
using Platform;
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

    /// <summary>Writes to the engine log (the crash reporter's log joins when it is part of the build).</summary>
    public static void Log(string message) => EngineLog.Info(message);

    /// <summary>Writes a warning to the engine log.</summary>
    public static void LogWarning(string message) => EngineLog.Warning(message);

    /// <summary>
    /// Writes an error to the engine log. Once analytics and the crash reporter are part of the build
    /// the error is also reported there (a <c>KelvaneExceptionEvent</c>, or a non-fatal before start-up ends).
    /// </summary>
    public static void LogError(string message, Exception? error = null) =>
        EngineLog.Error(error is null ? message : message + ": " + error.Message);

    /// <summary>Local wall-clock time in whole seconds since the start of year 1.</summary>
    public static long Now() => WallClock.LocalNow.Ticks / TimeSpan.TicksPerSecond;
}

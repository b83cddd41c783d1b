using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Kelvane.Integrations.Vantoro;
using Kelvane.Services.Ads;
using Kelvane.Services.ANR_Watchdog;
using Kelvane.Services.AppStore;
using Kelvane.Services.Data;
using Platform.Firebase;

namespace Kelvane;

public sealed partial class Kelvane
{
    /// <summary>Seconds from the post-initialisation step to the start of the hang watchdog.</summary>
    public const float WatchdogStartDelay = 5f;

    private static readonly Wait _initCheck = Wait.RealSeconds(InitCheckInterval);

    private bool _startUpBegun;

    /// <summary>A second root object (the first scene loaded again) removes itself; the first stays in charge.</summary>
    protected override void Awake()
    {
        if (_instance is not null || _loading)
        {
            Destroy(GameObject);
            return;
        }

        _loading = true;
        _loader = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        if (_loader != this)
        {
            return;
        }

        Application.FocusChanged += OnFocusChanged;
        if (!_startUpBegun)
        {
            _startUpBegun = true;
            StartRoutine(StartUp());
        }
    }

    protected override void OnDisable()
    {
        if (_loader == this)
        {
            Application.FocusChanged -= OnFocusChanged;
        }
    }

    /// <summary>Runs the main-thread queue: every action queued so far, and those they queue, this frame.</summary>
    protected override void Update()
    {
        while (Tasks.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                LogError("Failure while running a main-thread task", e);
            }
        }
    }

    /// <summary>The root object lives for the whole run; its end is the end of the SDK's state.</summary>
    protected override void OnDestroy()
    {
        if (_loader == this)
        {
            ResetStatics();
        }
    }

    /// <summary>The end of the SDK's state: also a test's reset, when a start-up broke off before its root object went.</summary>
    [StaticReset]
    private static void ResetStatics()
    {
        AnrWatchdog.Stop();
        _loader = null;
        _loading = false;
        _instance = null;
        _settings = null;
        Tasks.Clear();
    }

    private IEnumerator StartUp()
    {
        if (Extension is IExtension extension)
        {
            yield return extension.OnPreInit();
        }

        // The backend client loads its saved settings and fetches the configuration; its request
        // time-out bounds this wait.
        if (Vantoro.CurrentState == Vantoro.State.Initial)
        {
            Vantoro.Init();
        }

        while (Vantoro.CurrentState != Vantoro.State.Initialized)
        {
            yield return _initCheck;
        }

        _appStoreService = new AppStoreService();
        _dataService = new DataService();
        _analyticsService = StartAnalytics(_dataService);

        // The consent flow runs and the mediation adapter is attached before start-up ends.
        var ads = new AdsService(this, GameObject, _dataService, _analyticsService, Extension as IExtension);
        _adsService = ads;
        // Stepped inline, so that a consent flow settled at once does not cost the start-up a frame.
        var adsStartUp = ads.Init();
        while (adsStartUp.MoveNext())
        {
            yield return adsStartUp.Current;
        }

        _instance = this;
        Log("Kelvane initialized");
        Crashlytics.SetCustomKey("Kelvane " + Version, Time.RealTime.ToString("f0", CultureInfo.InvariantCulture));
        StartRoutine(FirebaseRemoteConfigRoutine());
        yield return Wait.RealSeconds(PostInitDelay);
        PostInit();
    }

    /// <summary>One second after start-up: the hang watchdog, when the configuration enables it, starts 5 s later.</summary>
    private void PostInit()
    {
        var watchdog = Data.AnrWatchdogConfig;
        if (watchdog.enabled)
        {
            StartRoutine(StartWatchdog(watchdog.timeout));
        }
        else
        {
            Log("ANR Watchdog disabled");
        }
    }

    private static IEnumerator StartWatchdog(int aTimeout)
    {
        yield return Wait.RealSeconds(WatchdogStartDelay);
        AnrWatchdog.Initialize(aTimeout);
    }
}

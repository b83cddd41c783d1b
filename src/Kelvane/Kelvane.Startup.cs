using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Kelvane.Integrations.Firebase;
using Kelvane.Integrations.Vantoro;
using Kelvane.Services.Ads;
using Kelvane.Services.Analytics;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Data;
using Platform.Firebase;

namespace Kelvane;

public sealed partial class Kelvane
{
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
        if (_loader != this || _startUpBegun)
        {
            return;
        }

        _startUpBegun = true;
        StartRoutine(StartUp());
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
        if (_loader != this)
        {
            return;
        }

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

        // The backend client fetches the configuration; until it is part of the build the fetch is
        // the local copy alone, and the server answer counts as absent.
        VantoroConfigFetch.Run();
        while (!VantoroRemoteConfig.initialized)
        {
            yield return Wait.RealSeconds(InitCheckInterval);
        }

        // The store-review service is absent until it is part of the build; its accessor answers none.
        _appStoreService = null;
        _dataService = new DataService();
        StartAnalytics(_dataService);

        // The consent flow and the mediation adapter come with the full ads service; until then the
        // stub is the implementation in force.
        _adsService = new StubAdsService();

        _instance = this;
        Log("Kelvane initialized");
        Crashlytics.SetCustomKey("Kelvane " + Version, Time.RealTime.ToString("f0", CultureInfo.InvariantCulture));
        yield return Wait.RealSeconds(PostInitDelay);
        PostInit();
    }

    /// <summary>The Firebase bootstrap, the analytics service from the configuration in force, and the start events.</summary>
    private void StartAnalytics(DataService aData)
    {
        GameObject.AddComponent<FirebaseInit>();
        var analytics = new AnalyticsService(aData.CpaEvents, aData.CurrentConfigVersion, aData.InitialConfigVersion);
        _analyticsService = analytics;
        if (aData.IsFirstGameStart)
        {
            analytics.TrackEvent(new FirstGameStartEvent());
        }

        analytics.TrackEvent(new GameStartEvent(aData.SessionSerialNumber));
    }

    private void PostInit()
    {
        if (Data.AnrWatchdogConfig.enabled)
        {
            LogWarning("ANR Watchdog is enabled in the configuration but not part of this build");
        }
        else
        {
            Log("ANR Watchdog disabled");
        }
    }
}

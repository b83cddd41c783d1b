/*
 * Exercises the Kelvane facade from before start-up until after it has finished. Most tests set up
 * their input, such as a cache file or an applied document, then call StartKelvane and examine the
 * services, the log or the main-thread queue. Others build the root by hand, because they need two
 * roots or an extension that is in place before start-up begins. Timing is driven by Frame and
 * Step, so delays are checked by stepping to just before and just after the moment concerned.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Kelvane.Services.Ads;
using Kelvane.Services.AppStore;
using Kelvane.Services.Data;
using Kelvane.Services.UA;
using Xunit;

namespace Kelvane.Tests.Facade;

public class KelvaneStartUpTests : KelvaneTest
{
    /// <summary>
    /// The accessors are wrapped in delegates because they throw before start-up; read directly,
    /// they would fail while the table is being built instead of inside the test.
    /// </summary>
    public static TheoryData<string, Func<object?>> GuardedAccessors => new()
    {
        { "Instance", () => Kelvane.Instance },
        { "Ads", () => Kelvane.Ads },
        { "Analytics", () => Kelvane.Analytics },
        { "Data", () => Kelvane.Data },
        { "AppStore", () => Kelvane.AppStore },
    };

    [Theory]
    [MemberData(nameof(GuardedAccessors))]
    public void Service_accessors_refuse_before_start_up_ends(string aName, Func<object?> aAccessor)
    {
        var error = Assert.Throws<InvalidOperationException>(() => aAccessor());
        Assert.True(error.Message == "Kelvane is not initialized", aName);
    }

    /// <summary>
    /// Settings, campaign type, debug flags and the clock can be read without a root, unlike the
    /// guarded services.
    /// </summary>
    [Fact]
    public void Calls_allowed_before_start_up_do_not_throw()
    {
        Assert.Equal(CampaignType.Organic, Kelvane.UA.GetCampaignType());
        Assert.False(Kelvane.Initialized);
        Assert.NotNull(Kelvane.Settings);
        Assert.Same(Kelvane.Settings.android.googlePlay, Kelvane.CurrentPlatformSettings);
        Assert.False(Kelvane.IsDebugDevice());
        Assert.False(Kelvane.IsMediationDebuggerEnabled());
        Assert.InRange(Kelvane.Now(), 63_000_000_000L, 70_000_000_000L);
    }

    [Fact]
    public void Creating_the_root_loads_the_cached_configuration_and_brings_up_data_and_ads()
    {
        WriteCache("""{ "game_config": { "FirstLevelNumber": 5 }, "version": "3" }""");

        StartKelvane();

        Assert.Equal(5, Kelvane.Data.GameConfig.FirstLevelNumber);
        // On a first start the initial version equals the current one, and the session count
        // begins at 1.
        Assert.Equal(("3", "3", 1, true), (Kelvane.Data.CurrentConfigVersion, Kelvane.Data.InitialConfigVersion, Kelvane.Data.SessionSerialNumber, Kelvane.Data.IsFirstGameStart));
        Assert.IsType<ApplovinMaxAdsService>(Assert.IsType<AdsService>(Kelvane.Ads).Current);
        Assert.IsType<Services.Analytics.AnalyticsService>(Kelvane.Analytics);
        Assert.IsType<AppStoreService>(Kelvane.AppStore);
        Assert.Same(Kelvane.UA, Kelvane.UA);
        Assert.Equal(1, CountLogged("Kelvane initialized"));
    }

    [Fact]
    public void Without_a_local_copy_the_start_up_runs_on_exactly_the_built_in_document()
    {
        // Leaves LoopLevel 3 and debug on from an earlier document, so the test fails if start-up
        // lets them through.
        Integrations.Vantoro.VantoroRemoteConfig.ApplyText("""{ "game_config": { "LoopLevel": 3 }, "debug": true }""");

        StartKelvane();

        // The document built into the app, over the record's defaults where it says nothing.
        var builtIn = Engine.Content.ContentFiles.LoadResourceText(
            Integrations.Vantoro.LocalGameConfig.DocumentName(Integrations.Vantoro.VantoroConfig.gameId, Platform.PlatformInfo.AppVersion));
        // Without a built-in document for this id and version, a fresh record is the expected
        // state.
        var expected = builtIn is null ? new Integrations.Config.RemoteGameConfig() : Integrations.Vantoro.ConfigDocumentReader.Parse(builtIn).game_config;
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        // Serialize goes by the static type, so the cast makes both sides list the same members.
        Assert.Equal(
            System.Text.Json.JsonSerializer.Serialize(expected, options),
            System.Text.Json.JsonSerializer.Serialize((Integrations.Config.RemoteGameConfig)Kelvane.Data.GameConfig, options));
        Assert.False(Kelvane.IsDebugDevice());
        Assert.DoesNotContain(Logged, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void A_corrupt_cache_file_never_stops_the_start_up()
    {
        // The text breaks off where the value should be; start-up must still finish, with
        // LoopLevel at its default of 10.
        WriteCache("{ \"game_config\": { \"LoopLevel\": ");

        StartKelvane();

        Assert.Equal(10, Kelvane.Data.GameConfig.LoopLevel);
        Assert.Equal(1, CountLogged("LoadLocalGameConfig Resources exception: "));
    }

    /// <summary>
    /// The loader returns a usable object with empty strings, so callers can walk down to
    /// googlePlay without null checks.
    /// </summary>
    [Fact]
    public void A_missing_settings_asset_is_logged_and_reads_as_empty_settings()
    {
        var settings = Settings.KelvaneSettingsLoader.Load("Kelvane/Missing");

        Assert.Equal("", settings.android.googlePlay.vantoroGameId);
        Assert.Equal(1, CountLogged("Kelvane settings 'Kelvane/Missing' could not be loaded"));
    }

    /// <summary>
    /// The level scene is made active before the roots are created. The first root must end up in
    /// SceneManager.FirstScene, which is why unloading the level leaves it alive; the second must
    /// be destroyed without taking over Kelvane.Instance.
    /// </summary>
    [Fact]
    public void The_root_survives_level_scenes_and_a_second_root_removes_itself()
    {
        var level = SceneManager.CreateScene("L_1");
        SceneManager.ActiveScene = level;
        var first = Make("Kelvane").AddComponent<Kelvane>();
        var second = Make("Kelvane again").AddComponent<Kelvane>();
        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => Kelvane.Initialized, 10));

        SceneManager.Unload(level);

        Assert.False(first.IsDestroyed);
        Assert.Same(SceneManager.FirstScene, first.GameObject.Scene);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Kelvane.Instance);
    }

    [Fact]
    public void Post_initialisation_reports_the_watchdog_off_one_second_after_start_up()
    {
        StartKelvane();

        // The steps reach 0.9 s and then 1.1 s, one on each side of the one-second delay.
        Step(0.9);
        Assert.Equal(0, CountLogged("ANR Watchdog disabled"));
        Step(0.2);
        Assert.Equal(1, CountLogged("ANR Watchdog disabled"));
    }

    [Fact]
    public void The_extension_runs_before_anything_else()
    {
        var root = Make("Kelvane");
        // Keeps the object inactive until Extension is assigned, so that start-up finds it when
        // SetActive(true) lets the component run.
        root.SetActive(false);
        var kelvane = root.AddComponent<Kelvane>();
        kelvane.Extension = root.AddComponent<SlowExtension>();
        root.SetActive(true);

        // SlowExtension waits 0.5 s. At 0.45 s Vantoro must still be in its Initial state, and at
        // 0.55 s it must have left it.
        Step(0.45);
        Assert.Equal(Integrations.Vantoro.Vantoro.State.Initial, Integrations.Vantoro.Vantoro.CurrentState);
        Step(0.1);
        Assert.NotEqual(Integrations.Vantoro.Vantoro.State.Initial, Integrations.Vantoro.Vantoro.CurrentState);
        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => Kelvane.Initialized, 10));
    }

    /// <summary>
    /// Two services in a row stand for two app starts over the same Store. The current version
    /// comes from the document applied just before construction, while the initial version "a" is
    /// kept from the first. Constructing a service counts a session, giving 1 and 2, and the
    /// explicit call then returns and stores 3.
    /// </summary>
    [Fact]
    public void The_data_service_counts_sessions_and_keeps_the_first_version()
    {
        VantoroRemoteConfigText("""{ "version": "a" }""");
        var first = new DataService();
        VantoroRemoteConfigText("""{ "version": "b" }""");
        var second = new DataService();

        Assert.Equal((true, "a", "a", 1), (first.IsFirstGameStart, first.InitialConfigVersion, first.CurrentConfigVersion, first.SessionSerialNumber));
        Assert.Equal((false, "a", "b", 2), (second.IsFirstGameStart, second.InitialConfigVersion, second.CurrentConfigVersion, second.SessionSerialNumber));
        Assert.Equal(3, second.GenerateNextSessionSerialNumber());
        Assert.Equal(3, Store.GetInt(DataKeys.SessionNumber));
    }

    [Fact]
    public void Actions_queued_from_other_threads_run_on_the_next_frame_in_order()
    {
        StartKelvane();
        var ran = new List<int>();
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                // Copies the counter, since the lambdas would otherwise share one variable and all
                // add its final value, 10.
                var n = i;
                Kelvane.ExecuteOnMainThread(() =>
                {
                    ran.Add(n);
                    threads.Add(Environment.CurrentManagedThreadId);
                });
            }
        });
        worker.Start();
        // Waiting for the worker fixes the order: its ten actions are queued before the one below.
        worker.Join();
        // An action queued by a running action is still run within the same frame, so 99 appears
        // after a single Frame call.
        Kelvane.ExecuteOnMainThread(() => Kelvane.ExecuteOnMainThread(() => ran.Add(99)));
        // Queuing must not run anything on the calling thread, neither the worker nor this one.
        Assert.Empty(ran);

        Frame();

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 99], ran);
        Assert.All(threads, t => Assert.Equal(mainThread, t));
    }

    [Fact]
    public void A_failing_queued_action_is_reported_and_the_rest_still_run()
    {
        StartKelvane();
        var ran = false;
        // The failing action is queued first, so the second one runs only if the exception is
        // caught per action.
        Kelvane.ExecuteOnMainThread(() => throw new InvalidOperationException("boom"));
        Kelvane.ExecuteOnMainThread(() => ran = true);

        Frame();

        Assert.True(ran);
        Assert.Single(Logged, l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Text.StartsWith("Failure while running a main-thread task", StringComparison.Ordinal));
    }

    private static void VantoroRemoteConfigText(string aText) => Integrations.Vantoro.VantoroRemoteConfig.ApplyText(aText);

    /// <summary>
    /// Delays start-up by a known time before initialisation; its consent dialog ends at once and
    /// adds no wait.
    /// </summary>
    private sealed class SlowExtension : Component, Kelvane.IExtension
    {
        public IEnumerator OnPreInit()
        {
            yield return Wait.Seconds(0.5f);
        }

        public IEnumerator ShowDefaultConsentDialog()
        {
            yield break;
        }
    }
}

using Engine.Diagnostics;
using Kelvane.Services.Analytics;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Handlers;
using Platform.Attribution;
using Platform.Firebase;
using Xunit;

namespace Kelvane.Tests.Analytics;

public class DispatchTests : AnalyticsTest
{
    /// <summary>
    /// Starts the SDK root for real (its analytics service reports through <c>Kelvane.LogError</c>),
    /// lets the start-up's held-back events through and forgets what they sent.
    /// </summary>
    private AnalyticsService StartSdk()
    {
        Make("Kelvane").AddComponent<Kelvane>();
        Assert.True(Kelvane.Initialized);
        var service = (AnalyticsService)Kelvane.Analytics;
        service.TrackEvent(new LevelRestartEvent(0));
        Firebase.Events.Clear();
        Backend.Calls.Clear();
        return service;
    }

    private int Errors(string aText) => Logged.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith(aText, StringComparison.Ordinal));

    [Fact]
    public void Events_tracked_during_start_up_reach_the_backends_in_order_just_before_the_first_one_after_it()
    {
        Initialized = false;
        var service = NewService();
        service.TrackEvent(new FirstGameStartEvent());
        service.TrackEvent(new GameStartEvent(7));
        service.TrackEvent(new ConsentInitEvent("default"));
        Assert.Empty(Firebase.Events);
        Assert.Empty(Backend.Calls);
        Assert.Equal(3, service.DeferredCount);

        Initialized = true;
        service.TrackEvent(new LevelStartEvent(12));
        service.TrackEvent(new LevelRestartEvent(12));

        Assert.Equal(["first_game_start", "game_start", "consent_init", "level_start", "level_restart"], Firebase.Names);
        Assert.Equal(["SendEvent(game_start, {\"load_time\":\"0\",\"session_nr\":\"7\"})", "LevelStart(12)"], Backend.Calls);
        Assert.Contains(Ctx(aLevel: 0, aEventId: 2, aSession: 7), Firebase.Events[2], StringComparison.Ordinal);
        Assert.Contains(Ctx(aLevel: 12, aEventId: 4, aSession: 7), Firebase.Events[4], StringComparison.Ordinal);
        Assert.Equal(0, service.DeferredCount);
    }

    [Fact]
    public void Firebase_events_before_firebase_is_ready_wait_with_the_parameters_they_had_and_go_first()
    {
        FirebaseEventBuilder.FirebaseReady = false;
        var service = NewService();
        service.TrackEvent(new LevelStartEvent(3));
        service.TrackEvent(new LevelStartEvent(4));
        Assert.Empty(Firebase.Events);
        Assert.Equal(2, FirebaseEventBuilder.Queue.Count);
        Assert.Equal(["LevelStart(3)", "LevelStart(4)"], Backend.Calls);

        FirebaseEventBuilder.FirebaseReady = true;
        service.TrackEvent(new LevelRestartEvent(4));

        Assert.Equal(["level_start", "level_start", "level_restart"], Firebase.Names);
        Assert.Contains("main_level_num=3, session_event_id=1,", Firebase.Events[0], StringComparison.Ordinal);
        Assert.Contains("main_level_num=4, session_event_id=2,", Firebase.Events[1], StringComparison.Ordinal);
        Assert.Empty(FirebaseEventBuilder.Queue);
    }

    [Fact]
    public void A_handler_serving_only_some_backends_reaches_those_only()
    {
        DebugDevice = true;
        var service = NewService();
        service.RegisterEventHandler(new BackendAndAdjustOnly());

        var debug = InfoLinesDuring(() => service.TrackEvent(new PartnerEvent()));

        Assert.Empty(Firebase.Events);
        Assert.Empty(debug);
        Assert.Equal(["SendEvent(partner, )"], Backend.Calls);
        Assert.Equal(["partner-token"], AdjustSdk.Events);
    }

    [Fact]
    public void Without_the_debug_flag_no_debug_line_is_written()
    {
        var service = NewService();

        var debug = InfoLinesDuring(() => service.TrackEvent(new LevelStartEvent(3)));

        Assert.DoesNotContain("LevelStartEvent Level:3", debug);
        Assert.Single(Firebase.Events);
    }

    [Fact]
    public void A_second_handler_for_one_event_type_is_refused_and_the_first_stays()
    {
        var service = NewService();

        var error = Assert.Throws<ArgumentException>(() => service.RegisterEventHandler(new LevelStartEventHandler()));

        Assert.StartsWith("Event handler already registered for Kelvane.Services.Analytics.Events.LevelStartEvent", error.Message, StringComparison.Ordinal);
        service.TrackEvent(new LevelStartEvent(3));
        Assert.Equal(["level_start"], Firebase.Names);
    }

    [Fact]
    public void An_event_type_without_a_handler_is_reported_after_its_bookkeeping()
    {
        var service = NewService();

        service.TrackEvent<IAnalyticsEvent>(new LevelStartEvent(9));

        Assert.Equal(1, Errors("No event handler found for [Kelvane.Services.Analytics.Events.LevelStartEvent]"));
        Assert.Equal(9, service.Context.CurrentLevel);
        Assert.Empty(Firebase.Events);
    }

    [Fact]
    public void A_failing_backend_is_reported_and_the_next_backends_still_get_the_event()
    {
        var service = StartSdk();
        service.RegisterEventHandler(new FailingFirebase());

        service.TrackEvent(new PartnerEvent());

        Assert.Equal(1, Errors("Failure while tracking firebase event: firebase is down"));
        Assert.Equal(["SendEvent(partner, )"], Backend.Calls);
        Assert.Equal(["kelvane_exception"], Firebase.Names);
        Assert.Contains("message='Failure while tracking firebase event', cause_type='System.InvalidOperationException', cause_message='firebase is down'", Firebase.Events[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_backend_that_fails_for_every_event_cannot_make_reporting_recurse()
    {
        var service = StartSdk();
        FirebaseAnalytics.Backend = new ThrowingFirebase();
        var before = Errors("Failure while tracking firebase event");

        service.TrackEvent(new LevelStartEvent(3));

        // The level start fails, its report (tracked as an event) fails too and stops at the engine log.
        Assert.Equal(2, Errors("Failure while tracking firebase event") - before);
        Assert.Contains("LevelStart(3)", Backend.Calls);
    }

    [Fact]
    public void A_disabled_adjust_is_reported_once_per_event_and_not_for_its_own_report()
    {
        AdjustSdk.Enabled = false;
        var service = StartSdk();
        var before = Errors(AnalyticsService.AdjustDisabledMessage);

        service.TrackEvent(new LevelStartEvent(3));
        service.TrackEvent(new CpaAnalyticsEvent("cpa-token"));

        Assert.Equal(2, Errors(AnalyticsService.AdjustDisabledMessage) - before);
        Assert.Equal(["level_start", "kelvane_exception", "kelvane_exception"], Firebase.Names);
        Assert.Empty(AdjustSdk.Events);
    }

    [Theory]
    [InlineData("with a message", true, "log Error [Failure while x]|non_fatal Exception: Failure while x <- bad")]
    [InlineData("with a cause only", false, "non_fatal InvalidOperationException: bad")]
    public void An_sdk_error_becomes_a_crashlytics_report(string aCase, bool aWithMessage, string aReports)
    {
        var service = NewService();
        CrashReports.Reports.Clear();

        service.TrackEvent(new KelvaneExceptionEvent(new InvalidOperationException("bad"), aWithMessage ? "Failure while x" : null));

        Assert.True(aReports.Split('|').SequenceEqual(CrashReports.Reports), aCase + ": " + string.Join("|", CrashReports.Reports));
    }

    [Fact]
    public void No_crashlytics_report_is_made_before_firebase_is_ready_or_with_collection_off()
    {
        var service = NewService();
        CrashReports.Reports.Clear();
        FirebaseEventBuilder.FirebaseReady = false;
        service.TrackEvent(new KelvaneExceptionEvent(new InvalidOperationException("bad"), "m"));
        FirebaseEventBuilder.FirebaseReady = true;
        CrashReports.IsCrashlyticsCollectionEnabled = false;
        service.TrackEvent(new KelvaneExceptionEvent(new InvalidOperationException("bad"), "m"));

        Assert.Empty(CrashReports.Reports);
    }

    [Fact]
    public void Adjust_starts_with_the_session_parameters_the_settings_token_and_production()
    {
        NewService();

        Assert.Equal(["config_version_initial=i3", "config_version_current=c7", "session_id=0"], AdjustSdk.SessionParameters);
        Assert.Equal((Kelvane.CurrentPlatformSettings.adjustAppToken, AdjustEnvironment.Production), (AdjustSdk.Config!.AppToken, AdjustSdk.Config.Environment));
        Assert.NotEqual("", AdjustSdk.Config.AppToken);
        Assert.Contains(Logged, l => l.Text == "Adjust started");
    }

    [Fact]
    public void An_attribution_change_reaches_the_backend_client_the_backend_and_firebase()
    {
        DebugDevice = true;
        NewService();
        var attribution = new AdjustAttribution { Network = "Net", Campaign = "us_cpi_x", Creative = "cr", Adgroup = "ag", TrackerToken = "tt", Adid = "adid-42", CostAmount = 0.5, CostCurrency = "EUR" };
        AdjustSdk.Attribution = attribution;

        var debug = InfoLinesDuring(() => AdjustSdk.Config!.AttributionChanged!(attribution));

        Assert.Equal(["Adjust attribution change network:Net campaign:us_cpi_x creative:cr adid:adid-42 adgroup:ag tracker_token:tt cost:0.5 currency:EUR"], debug);
        Assert.Equal(
            [
                "SendAttribution(Net, us_cpi_x, cr, tt, adid-42, ag)",
                "SendEvent(conversion_data, {\"adid\":\"adid-42\",\"network\":\"Net\",\"campaign\":\"us_cpi_x\",\"adgroup\":\"ag\",\"creative\":\"cr\",\"trackerToken\":\"tt\",\"currency\":\"EUR\"})",
            ],
            Backend.Calls);
        Assert.Equal(
            $"attribution_change({Ctx(aLevel: 0, aEventId: 0, aSession: 0, aCampaign: "CPI_CPM")}, att_network='Net', att_campaign='us_cpi_x', att_creative='cr', att_adid='adid-42', att_adgroup='ag', att_tracker_token='tt', cost=0.5d, currency='EUR')",
            Assert.Single(Firebase.Events));
    }

    [Fact]
    public void An_attribution_without_a_cost_sends_a_cost_of_zero()
    {
        NewService();

        AdjustSdk.Config!.AttributionChanged!(new AdjustAttribution { Campaign = "c" });

        Assert.Contains("cost=0d, currency=''", Assert.Single(Firebase.Events), StringComparison.Ordinal);
    }

    [Fact]
    public void Events_tracked_from_many_threads_are_handled_one_at_a_time()
    {
        var service = NewService();

        Parallel.For(0, 200, i => service.TrackEvent(new LevelRestartEvent(i)));

        var ids = Firebase.Events.Select(e => e.Split("session_event_id=")[1].Split(',')[0]).Select(int.Parse).Order();
        Assert.Equal(Enumerable.Range(1, 200), ids);
    }

    private sealed class PartnerEvent : IAnalyticsEvent
    {
    }

    private sealed class BackendAndAdjustOnly : AnalyticsEventHandler<PartnerEvent>, IVantoroEventHandler<PartnerEvent>, IAdjustEventHandler<PartnerEvent>
    {
        public void TrackVantoroEvent(PartnerEvent e, AnalyticsService.GameContext aContext) => VantoroEvents.Current.SendEvent("partner");

        public void TrackAdjustEvent(PartnerEvent e, AnalyticsService.GameContext aContext) => Adjust.TrackEvent(new AdjustEvent("partner-token"));
    }

    private sealed class FailingFirebase : AnalyticsEventHandler<PartnerEvent>, IFirebaseEventHandler<PartnerEvent>, IVantoroEventHandler<PartnerEvent>
    {
        public void TrackFirebaseEvent(PartnerEvent e, AnalyticsService.GameContext aContext, IAnalyticsEvent.IExtender? aExtender) =>
            throw new InvalidOperationException("firebase is down");

        public void TrackVantoroEvent(PartnerEvent e, AnalyticsService.GameContext aContext) => VantoroEvents.Current.SendEvent("partner");
    }

    private sealed class ThrowingFirebase : IFirebaseAnalytics
    {
        public void LogEvent(string aName, FirebaseParameter[] aParameters) => throw new IOException("no network");
    }
}

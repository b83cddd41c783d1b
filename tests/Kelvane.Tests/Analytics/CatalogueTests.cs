using System.Globalization;
using Engine;
using Kelvane.Services.Analytics;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Handlers;
using Kelvane.Services.Analytics.Models;
using Platform.Consent;
using Platform.Firebase;
using Platform.Mediation;
using Xunit;

namespace Kelvane.Tests.Analytics;

/// <summary>
/// What each event says on the wire, from one context: configuration versions "c7" (current) and
/// "i3" (initial), session 5 with 9 events so far, level 12, Adjust id "adid-42", organic user, a
/// debug device. "{now}" stands for the seconds since app start at the moment of tracking.
/// </summary>
public class CatalogueTests : AnalyticsTest
{
    private static readonly AdInfo _info = new()
    {
        AdUnitIdentifier = "unit-1",
        AdFormat = "INTER",
        NetworkName = "Net",
        NetworkPlacement = "np",
        CreativeIdentifier = "cr",
        Revenue = 0.002,
        WaterfallInfo = new WaterfallInfo { Name = "wf", TestName = "wt", LatencyMillis = 120, NetworkResponseCount = 3 },
    };

    private static readonly ErrorInfo _error = new() { Code = 204, Message = "No fill", WaterfallInfo = new WaterfallInfo { Name = "wf2", TestName = "wt2", LatencyMillis = 80, NetworkResponseCount = 2 } };

    private static readonly string _adInfoGroup =
        "ad_source='Net', ad_unit_name='unit-1', ad_format='INTER', country_code='DE', network_name='Net', network_placement='np', waterfall_name='wf', waterfall_test_name='wt', creative_id='cr', currency='USD', value=0.002d";

    /// <summary>Event, then what reaches Firebase, the backend, the debug log and Adjust.</summary>
    public static TheoryData<string, Action<AnalyticsService>, string[], string[], string[], string[]> Catalogue => new()
    {
        {
            "first game start", s => s.TrackEvent(new FirstGameStartEvent()),
            [$"first_game_start({Ctx()}, time_since_start={{now}}d)"], [], ["FirstGameStartEvent"], []
        },
        {
            "game start", s => s.TrackEvent(new GameStartEvent(7)),
            [$"game_start({Ctx(aEventId: 1, aSession: 7)}, time_since_start={{now}}d, kelvane_version='0.34')"],
            ["SendEvent(game_start, {\"load_time\":\"{now0}\",\"session_nr\":\"7\"})"], ["GameStartEvent SessionId:7"], []
        },
        {
            "level start", s => s.TrackEvent(new LevelStartEvent(4)),
            [$"level_start({Ctx(aLevel: 4)}, game_type='main', level_num=4)"], ["LevelStart(4)"], ["LevelStartEvent Level:4"], []
        },
        {
            "level restart", s => s.TrackEvent(new LevelRestartEvent(4)),
            [$"level_restart({Ctx()}, game_type='main', level_num=4)"], [], ["LevelRestartEvent Level:4"], []
        },
        {
            "level complete with progress", s => s.TrackEvent(new LevelCompleteEvent(4, new LevelProgress(12.5f, 3))),
            [$"level_complete({Ctx()}, game_type='main', level_num=4, duration_sec=12.5d, move_count=3)"],
            ["LevelComplete(4, {\"durationSec\":12.5,\"moveCount\":3})"], ["LevelCompleteEvent Level:4"], []
        },
        {
            "level complete", s => s.TrackEvent(new LevelCompleteEvent(4)),
            [$"level_complete({Ctx()}, game_type='main', level_num=4)"], ["LevelComplete(4, )"], ["LevelCompleteEvent Level:4"], []
        },
        {
            "level fail", s => s.TrackEvent(new LevelFailEvent(4)),
            [$"level_fail({Ctx()}, game_type='main', level_num=4)"], ["LevelFail(4, )"], ["LevelFailEvent Level:4"], []
        },
        {
            "ad loaded", s => s.TrackEvent(new AdLoadedEvent(AdType.Interstitial, "unit-1", _info)),
            [$"ad_load_ok({Ctx()}, ad_platform='applovinmax', ad_type='interstitial', country_code='DE', waterfall_name='wf', waterfall_test_name='wt', waterfall_latency=120, waterfall_response_count=3, network_name='Net', network_placement='np', ad_revenue=0.002d, ad_unit='unit-1')"],
            [], ["AdLoadedEvent AdType:Interstitial " + _info], []
        },
        {
            "ad load failed, without the context group", s => s.TrackEvent(new AdLoadFailedEvent(AdType.Rewarded, "unit-2", _error)),
            ["ad_load_failed(ad_platform='applovinmax', ad_type='rewarded', country_code='DE', waterfall_name='wf2', waterfall_test_name='wt2', waterfall_latency=80, waterfall_response_count=2)"],
            [], ["AdLoadFailedEvent AdType:Rewarded $" + _error], []
        },
        {
            "interstitial no fill", s => s.TrackEvent(new AdNoFillEvent(AdType.Interstitial, "inter_level_between")),
            [$"ad_nofill({Ctx()}, ad_type='interstitial', placement_id='inter_level_between')"],
            ["SendEvent(int_nofill, inter_level_between)"], ["AdNoFillEvent AdType:Interstitial AdPlacementinter_level_between"], []
        },
        {
            "rewarded no fill", s => s.TrackEvent(new AdNoFillEvent(AdType.Rewarded, "reward_ingame_hint_level")),
            [$"ad_nofill({Ctx()}, ad_type='rewarded', placement_id='reward_ingame_hint_level')"],
            [], ["AdNoFillEvent AdType:Rewarded AdPlacementreward_ingame_hint_level"], []
        },
        {
            "ad request", s => s.TrackEvent(new AdRequestEvent(AdType.Rewarded, "p")),
            [$"ad_request({Ctx()}, ad_platform='applovinmax', ad_type='rewarded', placement_id='p')"], [], ["AdRequestEvent AdType:Rewarded AdPlacement:p"], []
        },
        {
            "revenue paid, twice with the same parameters", s => s.TrackEvent(new AdRevenuePaidEvent(AdType.Banner, "unit-1", _info)),
            [$"ad_revenue({Ctx()}, ad_platform='applovinmax', ad_type='banner', {_adInfoGroup})", $"ad_impression({Ctx()}, ad_platform='applovinmax', ad_type='banner', {_adInfoGroup})"],
            [], ["AdRevenuePaidEvent AdType:Banner " + _info], []
        },
        {
            "rewarded shown", s => s.TrackEvent(new AdShownEvent(AdType.Rewarded, "p", true)),
            [$"ad_complete({Ctx()}, ad_platform='applovinmax', ad_type='rewarded', placement_id='p')"], ["SendEvent(rew_shown, p)"], ["AdShownEvent AdType:Rewarded AdPlacement:p"], []
        },
        {
            "interstitial shown", s => s.TrackEvent(new AdShownEvent(AdType.Interstitial, "p", true)),
            [$"ad_complete({Ctx()}, ad_platform='applovinmax', ad_type='interstitial', placement_id='p')"], ["SendEvent(int_shown, p)"], ["AdShownEvent AdType:Interstitial AdPlacement:p"], []
        },
        {
            "banner shown", s => s.TrackEvent(new AdShownEvent(AdType.Banner, "p", true)),
            [$"ad_complete({Ctx()}, ad_platform='applovinmax', ad_type='banner', placement_id='p')"], [], ["AdShownEvent AdType:Banner AdPlacement:p"], []
        },
        {
            "unknown ad type", s => s.TrackEvent(new AdStartEvent((AdType)9, "p")),
            [$"ad_start({Ctx()}, ad_platform='applovinmax', ad_type='', placement_id='p')"], [], ["AdStartEvent AdType:9 AdPlacement:p"], []
        },
        {
            "reward received", s => s.TrackEvent(new AdRewardReceivedEvent(AdType.Rewarded, "p", "unit-1", _info)),
            [$"ad_reward_received({Ctx()}, ad_platform='applovinmax', {_adInfoGroup}, placement_id='p')"], [], [], []
        },
        {
            "consent init", s => s.TrackEvent(new ConsentInitEvent("UMP")),
            [$"consent_init({Ctx()}, time_since_start={{now}}d, consent_type='UMP')"], [], [], []
        },
        {
            "consent status", s => s.TrackEvent(new ConsentStatusEvent(ConsentStatus.Required)),
            [$"consent_status({Ctx()}, time_since_start={{now}}d, status='Required')"], [], [], []
        },
        {
            "consent error", s => s.TrackEvent(new ConsentErrorEvent("form", 3)),
            [$"consent_error({Ctx()}, time_since_start={{now}}d, type='form', error_code=3)"], [], [], []
        },
        {
            "consent granted", s => s.TrackEvent(new ConsentGrantedEvent()),
            [$"consent_granted({Ctx()}, time_since_start={{now}}d)"], [], [], []
        },
        {
            "firebase init, with the remote config values in order", s => s.TrackEvent(new FirebaseInitEvent(1.26f, 3.5f)),
            [$"frbs_init({Ctx()}, time_since_start={(double)1.26f:R}d, remote_config_sync_time=3.5d, zeta='z', alpha='2')"], [], ["FirebaseInit 1.3"], []
        },
        {
            "firebase exception", s => s.TrackEvent(new FirebaseExceptionEvent("boom")),
            [$"frbs_exception({Ctx()}, time_since_start={{now}}d, message='boom')"], [], ["FirebaseException [boom]"], []
        },
        {
            "cpa milestone", s => s.TrackEvent(new CpaAnalyticsEvent("cpa-token")),
            [], [], [], ["cpa-token"]
        },
        {
            "sdk error with a cause", s => s.TrackEvent(new KelvaneExceptionEvent(new InvalidOperationException("bad"), "Failure while x")),
            [$"kelvane_exception({Ctx()}, message='Failure while x', cause_type='System.InvalidOperationException', cause_message='bad', cause_stack_trace='')"], [], [], []
        },
        {
            "sdk error without a cause", s => s.TrackEvent(new KelvaneExceptionEvent(null, "only a message")),
            [$"kelvane_exception({Ctx()}, message='only a message')"], [], [], []
        },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public async Task Every_event_sends_its_names_and_parameters_in_order(string aCase, Action<AnalyticsService> aTrack, string[] aFirebase, string[] aBackend, string[] aDebug, string[] aAdjust)
    {
        MediationSdkConfiguration.CountryCode = "DE";
        await File.WriteAllTextAsync(Path.Combine(DataDir, FirebaseRemoteConfig.FileName), """{ "zeta": "z", "alpha": 2 }""");
        await FirebaseRemoteConfig.FetchAndActivateAsync();
        DebugDevice = true;
        Step(1.3);
        var service = NewService();
        service.Context.SessionId = 5;
        service.Context.SessionEventId = 9;
        service.Context.CurrentLevel = 12;
        Firebase.Events.Clear();

        var debug = InfoLinesDuring(() => aTrack(service));

        var now = Time.RealTime;
        string Now(string aText) => aText
            .Replace("{now}", now.ToString("R", CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{now0}", now.ToString("F0", CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Assert.True(aFirebase.Select(Now).SequenceEqual(Firebase.Events), aCase + ": " + string.Join(" | ", Firebase.Events));
        Assert.Equal(aBackend.Select(Now), Backend.Calls);
        Assert.Equal(aDebug, debug);
        Assert.Equal(aAdjust, AdjustSdk.Events);
    }

    [Fact]
    public void An_extender_adds_its_parameters_to_the_event_a_handler_builds()
    {
        var service = NewService();

        service.TrackEvent(new LevelRestartEvent(2), new Tagging());

        Assert.Equal($"level_restart(ab='b', {Ctx(aLevel: 0, aEventId: 1, aSession: 0)}, game_type='main', level_num=2)", Assert.Single(Firebase.Events));
    }

    [Fact]
    public void The_consent_status_also_sets_the_crashlytics_key_cmp()
    {
        NewService().TrackEvent(new ConsentStatusEvent(ConsentStatus.Obtained));

        Assert.Contains("key CMP=Obtained", CrashReports.Reports);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(101, 100)]
    [InlineData(150, 100)]
    [InlineData(99, 99)]
    public void Text_parameters_are_cut_to_their_first_hundred_characters(int aLength, int aKept)
    {
        var text = string.Concat(Enumerable.Range(0, aLength).Select(i => (char)('a' + (i % 26))));

        var builder = FirebaseEventBuilder.Handle("e").AddParameter("t", text);

        Assert.Equal(text[..aKept], builder.parameters[0].Text);
    }

    [Fact]
    public void With_adjust_disabled_the_adjust_id_is_empty()
    {
        AdjustSdk.Enabled = false;

        NewService().TrackEvent(new LevelRestartEvent(2));

        Assert.StartsWith($"level_restart({Ctx(aLevel: 0, aEventId: 1, aSession: 0, aAdjustId: "")},", Firebase.Events[0], StringComparison.Ordinal);
    }

    private sealed class Tagging : IAnalyticsEvent.IExtender
    {
        public FirebaseEventBuilder Extend(FirebaseEventBuilder aBuilder) => aBuilder.AddParameter("ab", "b");
    }
}

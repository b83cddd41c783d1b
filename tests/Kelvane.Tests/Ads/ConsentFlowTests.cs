/*
 * Runs the SDK start-up against a local consent platform and checks what each outcome logs, tracks
 * and passes on to mediation as user consent. Each start-up test first sets the local ad settings,
 * and where needed a cached configuration, because the start-up acts on them; it then starts the
 * SDK and reads the log, the recorded Firebase events and the mediation backend. Most of these
 * tests finish in one shared check that the adapter is running with the expected consent flag. The
 * form test instead drives the start-up by hand, since it stays unfinished while the form is open.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Kelvane.Integrations.Mediation;
using Kelvane.Services.Ads;
using Kelvane.Services.Analytics.Events;
using Kelvane.Tests.Analytics;
using Platform.Consent;
using Platform.LocalAds;
using Platform.Mediation;
using Xunit;

namespace Kelvane.Tests.Ads;

/// <summary>The consent flow of the SDK start-up against the local consent platform, ending with the mediation adapter up.</summary>
public class ConsentFlowTests : AnalyticsTest
{
    private static void UseAdNetwork(bool aConsentRequired, string aConsentError = "", AdPresentationId aPresentation = AdPresentationId.Instant) =>
        LocalAdSettings.Current = new LocalAdSettings { ConsentRequired = aConsentRequired, ConsentError = aConsentError, Presentation = aPresentation };

    /// <summary>The consent events the start-up tracked (held back until it ended), in order.</summary>
    private List<string> ConsentEvents()
    {
        // Another event is tracked first, so the record is read only after something has gone
        // through once the start-up is over. The consent_ filter then drops that event from the
        // result.
        Kelvane.Analytics.TrackEvent(new LevelRestartEvent(0));
        return Firebase.Events.Where(e => e.StartsWith("consent_", StringComparison.Ordinal))
            .Select(e => e[..e.IndexOf('(', StringComparison.Ordinal)] + Suffix(e))
            .ToList();
    }

    /// <summary>
    /// Returns the value of the first listed parameter found, with a leading space, so a
    /// consent_status event carrying status='Required' is compared as "consent_status Required".
    /// The comma and space in each key keep ", type='" from matching inside "consent_type='". An
    /// event with none of the keys, such as consent_granted, keeps its bare name.
    /// </summary>
    private static string Suffix(string aEvent)
    {
        foreach (var key in new[] { ", consent_type='", ", status='", ", type='" })
        {
            var at = aEvent.IndexOf(key, StringComparison.Ordinal);
            if (at >= 0)
            {
                var start = at + key.Length;
                return " " + aEvent[start..aEvent.IndexOf('\'', start)];
            }
        }

        return "";
    }

    /// <summary>
    /// Steps one frame before looking at the SDK, then compares the flag that reached the mediation
    /// network, not just what the flow logged.
    /// </summary>
    private static void AssertAdapterUp(bool aConsent)
    {
        var ads = Assert.IsType<AdsService>(Kelvane.Ads);
        Assert.IsType<ApplovinMaxAdsService>(ads.Current);
        Frame();
        Assert.True(ApplovinMax.Started);
        Assert.Equal(aConsent, Assert.IsType<LocalMediationNetwork>(MaxSdk.Backend).HasUserConsent);
    }

    /// <summary>
    /// Each row holds whether consent is required, the injected error, the expected log line, the
    /// expected events and the consent flag mediation should receive. The two errors differ in that
    /// flag: a failed information update still passes true, while a failed form passes false.
    /// </summary>
    public static TheoryData<bool, string, string, string[], bool> Paths => new()
    {
        { false, "", "CMP consent status : NotRequired", ["consent_init UMP", "consent_status NotRequired"], true },
        { true, "", "CMP consent granted", ["consent_init UMP", "consent_status Required", "consent_granted"], true },
        { true, "update", "CMP error [1/The consent information could not be requested]", ["consent_init UMP", "consent_error generic"], true },
        { true, "form", "CMP form error [2/The consent form could not be shown]", ["consent_init UMP", "consent_status Required", "consent_error form"], false },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_consent_path_ends_with_the_adapter_up(bool aRequired, string aError, string aLogged, string[] aEvents, bool aConsent)
    {
        UseAdNetwork(aRequired, aError);

        StartKelvane();

        Assert.Contains(LoggedSoFar(), l => l.Text == aLogged);
        Assert.Equal(aEvents, ConsentEvents());
        AssertAdapterUp(aConsent);
        Assert.Equal(1, CountLogged("ApplovinMax initialized"));
    }

    [Fact]
    public void Consent_switched_off_by_the_configuration_asks_nothing_and_tracks_no_consent_event()
    {
        // Consent is required by the platform here, so the absence of events shows that the
        // configuration alone switched the flow off. The cache has to be written before the
        // start-up that reads it.
        UseAdNetwork(aConsentRequired: true);
        WriteCache("""{ "game_config": { "cmp": { "enabled": false } } }""");

        StartKelvane();

        Assert.Equal(1, CountLogged("CMP disabled"));
        Assert.Equal(0, CountLogged("CMP enabled"));
        Assert.Empty(ConsentEvents());
        AssertAdapterUp(true);
    }

    [Fact]
    public void Without_an_advertising_id_and_consent_off_for_that_case_the_platform_is_not_asked()
    {
        UseAdNetwork(aConsentRequired: true);
        WriteCache("""{ "game_config": { "cmp": { "enabledForEmptyIdfa": false } } }""");

        StartKelvane();

        Assert.Contains(LoggedSoFar(), l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Text == "CMP disabled for an empty IDFA");
        // No consent event at all, not even consent_init, shows that the flow stopped before
        // reaching the platform; mediation still gets consent as true.
        Assert.Empty(ConsentEvents());
        AssertAdapterUp(true);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(AdsService.ZeroAdvertisingId, false)]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e40000d", true)]
    public void An_advertising_id_of_all_zeros_counts_as_none(string aId, bool aHasOne) =>
        Assert.Equal(aHasOne, AdsService.HasAdvertisingId(aId));

    [Fact]
    public void A_required_form_holds_the_start_up_until_answered_and_a_refusal_is_remembered_and_not_reported_as_consent()
    {
        UseAdNetwork(aConsentRequired: true, aPresentation: AdPresentationId.Screen);
        // The component is added directly so the test can inspect the start-up while it is still
        // waiting for an answer.
        Make("Kelvane").AddComponent<Kelvane>();

        // Three seconds pass with the form open, yet neither the SDK nor mediation may have
        // started: the wait ends with the answer, not with time.
        Step(3);
        Assert.False(Kelvane.Initialized);
        var form = Assert.IsType<GameObject>(GameObject.Find(ConsentFormScreen.ObjectName));
        Assert.False(ApplovinMax.Started);
        form.Transform.Find("Panel/DoNotConsent")!.GameObject.GetComponent<Button>()!.Click();
        Step(0.5);

        Assert.True(Kelvane.Initialized);
        Assert.Null(GameObject.Find(ConsentFormScreen.ObjectName));
        Assert.Equal((1, 0), (CountLogged("CMP consent refused"), CountLogged("CMP consent granted")));
        // A refusal shows only in the log and in the false consent flag; the tracked events end
        // with the status.
        Assert.Equal(["consent_init UMP", "consent_status Required"], ConsentEvents());
        AssertAdapterUp(false);

        // The next start finds the answer and asks nothing.
        NextStart();
        // The form would again be shown on screen if it were asked for, and would hold the
        // start-up beyond the 3 s limit below. Finishing in time with the status Obtained
        // therefore proves that the stored refusal was used.
        UseAdNetwork(aConsentRequired: true, aPresentation: AdPresentationId.Screen);
        Make("Kelvane").AddComponent<Kelvane>();
        Assert.True(HeadlessDriver.RunUntil(() => Kelvane.Initialized, 3));
        Assert.Null(GameObject.Find(ConsentFormScreen.ObjectName));
        Assert.Contains(LoggedSoFar(), l => l.Text == "CMP consent status : Obtained");
        AssertAdapterUp(false);
    }

    [Fact]
    public void Bringing_the_adapter_up_a_second_time_is_refused()
    {
        StartKelvane();
        var flow = new AdsService(Kelvane.Instance, Kelvane.Instance.GameObject, Kelvane.Data, Kelvane.Analytics, null);
        // The start-up routine is an enumerator, so nothing runs until it is advanced. Both loops
        // drain it to the end without stepping frames.
        var first = flow.Init();
        while (first.MoveNext())
        {
        }

        var second = flow.Init();
        while (second.MoveNext())
        {
        }

        // Exactly one error may appear over the whole test, and the service must still hold the
        // adapter afterwards.
        Assert.Single(LoggedSoFar(), l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Text == "ApplovinMax already initialized");
        Assert.IsType<ApplovinMaxAdsService>(flow.Current);
    }
}

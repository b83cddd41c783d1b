/*
 * Gives SDK tests in-memory replacements for the analytics, crash, attribution and backend
 * services, so they can compare what was sent as plain strings. The constructor installs the
 * recorders in the static entry points of those services, and code under test then writes to them
 * as it would to the real ones. Derived tests either start the whole SDK or create a single
 * analytics service with NewService, then read the recorders' lists. Dispose resets the static
 * debug-device flag.
 */
using System.Globalization;
using Engine.Diagnostics;
using Kelvane.Integrations.Config;
using Kelvane.Integrations.Vantoro;
using Kelvane.Services.Analytics;
using Kelvane.Services.Analytics.Handlers;
using Platform.Attribution;
using Platform.Firebase;

namespace Kelvane.Tests.Analytics;

/// <summary>
/// An SDK test whose outside services record what they are sent: Firebase (as "name(param=value, …)"),
/// Crashlytics, Adjust (enabled, device id "adid-42") and the backend client. Firebase counts as
/// ready; whether the SDK counts as initialised is <see cref="Initialized"/>.
/// </summary>
public abstract class AnalyticsTest : KelvaneTest
{
    /// <summary>
    /// Runs before the constructors of derived tests, so an SDK start-up placed there already
    /// reaches the recorders. The recorders exist by then because property initialisers run ahead
    /// of constructor bodies.
    /// </summary>
    protected AnalyticsTest()
    {
        FirebaseAnalytics.Backend = Firebase;
        Crashlytics.Backend = CrashReports;
        Adjust.Backend = AdjustSdk;
        VantoroEvents.Current = Backend;
        FirebaseEventBuilder.FirebaseReady = true;
    }

    protected RecordingFirebase Firebase { get; } = new();

    protected RecordingCrashlytics CrashReports { get; } = new();

    protected RecordingAdjust AdjustSdk { get; } = new();

    protected RecordingBackend Backend { get; } = new();

    /// <summary>Whether the services made here count the SDK as initialised.</summary>
    protected bool Initialized { get; set; } = true;

    protected static bool DebugDevice
    {
        set => VantoroRemoteConfig.debugDevice = value;
    }

    /// <summary>
    /// The versions c7 and i3 match the current and initial configuration versions that Ctx writes.
    /// Initialized is passed as a delegate, so a test can change it after creating the service and
    /// the next check sees the new value.
    /// </summary>
    protected AnalyticsService NewService(params CpaEvent[] aCpaEvents) => new(aCpaEvents, "c7", "i3", () => Initialized);

    /// <summary>The context group as the Firebase record writes it.</summary>
    protected static string Ctx(int aLevel = 12, int aEventId = 10, int aSession = 5, string aAdjustId = "adid-42", string aCampaign = "Organic") =>
        $"initial_config_version='i3', current_config_version='c7', main_level_num={aLevel}, session_event_id={aEventId}, session_id={aSession}, adjust_id='{aAdjustId}', ua_campaign_type='{aCampaign}'";

    /// <summary>Info lines of the engine log written while <paramref name="aAction"/> ran.</summary>
    protected List<string> InfoLinesDuring(Action aAction)
    {
        // Remembers the log length and reads only the lines added after it, so earlier start-up
        // output does not count.
        var before = Logged.Count;
        aAction();
        return Logged.Skip(before).Where(l => l.Level == LogLevel.Info).Select(l => l.Text).ToList();
    }

    public override void Dispose()
    {
        // The flag is static and would otherwise carry over into the next test.
        VantoroRemoteConfig.debugDevice = false;
        base.Dispose();
    }

    protected sealed class RecordingFirebase : IFirebaseAnalytics
    {
        public List<string> Events { get; } = new();

        /// <summary>
        /// Cuts each record at its first parenthesis. LogEvent always writes one, even for an event
        /// without parameters, so the search finds it.
        /// </summary>
        public List<string> Names => Events.Select(e => e[..e.IndexOf('(', StringComparison.Ordinal)]).ToList();

        public void LogEvent(string aName, FirebaseParameter[] aParameters)
        {
            // Guards the list against events logged from several threads at once.
            lock (Events)
            {
                Events.Add(aName + "(" + string.Join(", ", aParameters.Select(Format)) + ")");
            }
        }

        /// <summary>
        /// Keeps the parameter type visible in the text: an integer 3 becomes x=3, a real 3 becomes
        /// x=3d and other kinds are quoted as x='3'. The invariant culture keeps the decimal point
        /// the same on every machine.
        /// </summary>
        private static string Format(FirebaseParameter p) => p.Kind switch
        {
            FirebaseParameterKind.Integer => p.Name + "=" + p.Integer.ToString(CultureInfo.InvariantCulture),
            FirebaseParameterKind.Real => p.Name + "=" + p.Real.ToString("R", CultureInfo.InvariantCulture) + "d",
            _ => p.Name + "='" + p.Text + "'",
        };
    }

    /// <summary>
    /// Log lines, custom keys and exceptions share one list under different prefixes, so a test can
    /// also check their relative order.
    /// </summary>
    protected sealed class RecordingCrashlytics : ICrashlytics
    {
        public List<string> Reports { get; } = new();

        public bool IsCrashlyticsCollectionEnabled { get; set; } = true;

        public void Log(string aMessage) => Reports.Add("log " + aMessage);

        public void SetCustomKey(string aKey, string aValue) => Reports.Add("key " + aKey + "=" + aValue);

        /// <summary>
        /// Adds the message of the direct inner exception after an arrow, as in "non_fatal
        /// Exception: outer &lt;- inner"; deeper levels are not recorded.
        /// </summary>
        public void LogException(Exception aError) => Reports.Add("non_fatal " + aError.GetType().Name + ": " + aError.Message + (aError.InnerException is { } inner ? " <- " + inner.Message : ""));
    }

    protected sealed class RecordingAdjust : IAdjust
    {
        public bool Enabled { get; set; } = true;

        /// <summary>
        /// Null until a test sets it, which stands for an install whose attribution has not
        /// arrived.
        /// </summary>
        public AdjustAttribution? Attribution { get; set; }

        public AdjustConfig? Config { get; private set; }

        public List<string> SessionParameters { get; } = new();

        public List<string> Events { get; } = new();

        public void AddSessionCallbackParameter(string aKey, string aValue) => SessionParameters.Add(aKey + "=" + aValue);

        public void Start(AdjustConfig aConfig) => Config = aConfig;

        /// <summary>
        /// Records only whether a receipt was attached, not its content.
        /// </summary>
        public void TrackEvent(AdjustEvent aEvent) => Events.Add(aEvent.EventToken + (aEvent.PurchaseReceipt is null ? "" : " with receipt"));

        public bool IsEnabled() => Enabled;

        public string GetAdid() => "adid-42";

        public AdjustAttribution? GetAttribution() => Attribution;
    }

    protected sealed class RecordingBackend : IVantoroEvents
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// An omitted context is recorded as empty text, so the entry reads "SendEvent(name, )"
        /// with the comma and space kept.
        /// </summary>
        public void SendEvent(string aEventName, string aContext = "") => Calls.Add($"SendEvent({aEventName}, {aContext})");

        public void LevelStart(int aLevel) => Calls.Add($"LevelStart({aLevel})");

        public void LevelComplete(int aLevel, string aContext = "") => Calls.Add($"LevelComplete({aLevel}, {aContext})");

        public void LevelFail(int aLevel, string aContext = "") => Calls.Add($"LevelFail({aLevel}, {aContext})");

        public void SendAttribution(string aSource, string aCampaign, string aCreative, string aTrackerToken, string aExternalDeviceId, string aAdgroup) =>
            Calls.Add($"SendAttribution({aSource}, {aCampaign}, {aCreative}, {aTrackerToken}, {aExternalDeviceId}, {aAdgroup})");
    }
}

using Engine.Diagnostics;
using Xunit;

namespace Kelvane.Tests.Watchdog;

public class AnrWatchdogTests : KelvaneTest
{
    private const string Started = "ANR Watchdog initialized with timeout [";

    [Fact]
    public void Enabled_it_starts_six_seconds_after_start_up_with_the_configured_timeout()
    {
        WriteCache("""{ "game_config": { "anrWatchdog": { "enabled": true, "timeout": 4321 } } }""");
        StartKelvane();

        Step(5.9);
        Assert.Equal(0, CountLogged(Started));
        Step(0.2);

        Assert.Equal(1, CountLogged(Started + "4321]"));
        Assert.Equal(0, CountLogged("ANR Watchdog disabled"));
    }

    [Fact]
    public void A_frame_loop_stalled_past_the_timeout_is_reported_as_a_hang()
    {
        WriteCache("""{ "game_config": { "anrWatchdog": { "enabled": true, "timeout": 200 } } }""");
        using var reported = new ManualResetEventSlim();
        void Watch(LogLevel aLevel, string aText, object? aContext)
        {
            // The analytics service's note of the error is the last step of the report.
            if (aText == "ApplicationException : ANR")
            {
                reported.Set();
            }
        }

        StartKelvane();
        Step(6.1);
        Assert.Equal(1, CountLogged(Started + "200]"));

        // This frame stands still until the hang has been reported (or for at most 10 s).
        var stall = Make("Stall").AddComponent<StallingComponent>();
        stall.Until = reported;
        Log.MessageLogged += Watch;
        try
        {
            Frame();
        }
        finally
        {
            Log.MessageLogged -= Watch;
        }

        Assert.True(stall.Released, "no hang was reported while the frame loop stood still for 10 s");
        var logged = LoggedSoFar();
        Assert.Equal("ANR Detected: ANR", logged.Single(l => l.Level == LogLevel.Error && l.Text.StartsWith("ANR Detected", StringComparison.Ordinal)).Text);
        Assert.Contains((LogLevel.Warning, "ApplicationException : ANR"), logged);
    }

    [Fact]
    public void A_timeout_the_watchdog_cannot_take_is_reported_as_an_initialization_failure()
    {
        WriteCache("""{ "game_config": { "anrWatchdog": { "enabled": true, "timeout": 0 } } }""");
        StartKelvane();

        Step(6.1);

        Assert.Single(Logged, l => l.Level == LogLevel.Error && l.Text.StartsWith("ANR Watchdog initialization failure", StringComparison.Ordinal));
        Assert.Equal(0, CountLogged(Started));
    }
}

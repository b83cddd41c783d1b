/*
 * Checks what reaches the log and the Firebase events when start-up fetches Remote Config. A test
 * first puts its input in place, either a values file in DataDir or a failing dependency check. It
 * then calls StartSdk, which creates the root component and runs two frames, and reads the outcome
 * from Logged and Firebase.Events. The input has to come first because the fetch belongs to the
 * start-up.
 */
using Engine.Diagnostics;
using Kelvane.Services.Analytics.Handlers;
using Platform.Firebase;
using Xunit;

namespace Kelvane.Tests.Analytics;

/// <summary>The start-up's Remote Config fetch, reported through analytics once Firebase is ready.</summary>
public class RemoteConfigTests : AnalyticsTest
{
    private void StartSdk()
    {
        Make("Kelvane").AddComponent<Kelvane>();
        Frame();
        Frame();
    }

    [Fact]
    public void A_fetch_reports_firebase_init_with_every_value_in_order()
    {
        File.WriteAllText(Path.Combine(DataDir, FirebaseRemoteConfig.FileName), """{ "ab_test": "b", "gain": 2 }""");

        StartSdk();

        Assert.Contains(Logged, l => l.Text == "Firebase remote config fetch done [2/True]");
        var init = Assert.Single(Firebase.Events, e => e.StartsWith("frbs_init(", StringComparison.Ordinal));
        // The parameters follow the file's key order, and the number 2 arrives as the text '2'.
        Assert.EndsWith(", ab_test='b', gain='2')", init, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_fetch_reports_a_firebase_exception()
    {
        File.WriteAllText(Path.Combine(DataDir, FirebaseRemoteConfig.FileName), "[1]");

        StartSdk();

        const string Message = "Firebase remote config fetch failed [firebase-remote-config.json must hold one JSON object of keys and values]";
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text == Message);
        // The log holds the whole 110-character message, while the event's parameter holds only
        // its first 100 characters, hence the slice.
        Assert.Contains(Firebase.Events, e => e.StartsWith("frbs_exception(", StringComparison.Ordinal) && e.EndsWith($"message='{Message[..100]}')", StringComparison.Ordinal));
        Assert.DoesNotContain(Firebase.Events, e => e.StartsWith("frbs_init(", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_fetched_while_firebase_is_not_ready()
    {
        // Both the ready flag and the dependency check are set before the start, so start-up finds
        // Firebase unavailable.
        FirebaseEventBuilder.FirebaseReady = false;
        FirebaseApp.DependencyCheck = static () => DependencyStatus.UnavailableMissing;

        StartSdk();
        Step(1);

        Assert.DoesNotContain(Logged, l => l.Text.StartsWith("Firebase remote config", StringComparison.Ordinal));
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text.StartsWith("Could not resolve all Firebase dependencies: UnavailableMissing", StringComparison.Ordinal));
    }
}

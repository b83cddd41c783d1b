/*
 * Starts the whole facade with a Remote Config values file in place and checks that one report
 * with the right level is logged. A JSON object gives an Info line with its count of values, while
 * an array gives a Warning.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Platform.Firebase;
using Xunit;

namespace Kelvane.Tests.Facade;

public class RemoteConfigTests : KelvaneTest
{
    [Theory]
    [InlineData("""{ "hats": 3, "theme": "night" }""", LogLevel.Info, "Firebase remote config fetch done [2/True]")]
    [InlineData("""[ "not", "an", "object" ]""", LogLevel.Warning, "Firebase remote config fetch failed [")]
    public void Once_Firebase_is_ready_the_remote_values_are_fetched_and_the_outcome_reported(string aValues, LogLevel aLevel, string aReport)
    {
        // The Remote Config state is static, so it is cleared here and again at the end to keep
        // tests apart.
        FirebaseRemoteConfig.Reset();
        File.WriteAllText(Path.Combine(DataDir, FirebaseRemoteConfig.FileName), aValues);

        StartKelvane();

        // The fetch completes on a worker thread: run frames until its report, for at most 10 s.
        var clock = Stopwatch.StartNew();
        while (!LoggedSoFar().Any(l => l.Text.StartsWith("Firebase remote config fetch", StringComparison.Ordinal)) && clock.Elapsed.TotalSeconds < 10)
        {
            Frame();
        }

        Assert.Single(LoggedSoFar(), l => l.Level == aLevel && l.Text.StartsWith(aReport, StringComparison.Ordinal));
        FirebaseRemoteConfig.Reset();
    }
}

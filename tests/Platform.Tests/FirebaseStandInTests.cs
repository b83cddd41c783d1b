/*
 * Checks the local replacements for three Firebase services. Analytics and Crashlytics calls are
 * made first and the JSON lines they wrote are read back from the data folder. Remote config works
 * the other way round: the test writes the file, and the static class fetches it and keeps the
 * values between calls.
 */
using Platform.Firebase;
using Xunit;

namespace Platform.Tests;

public class FirebaseStandInTests : PlatformTest
{
    [Fact]
    public void An_event_is_one_line_with_its_parameters_in_order_and_kind()
    {
        // The names are deliberately out of alphabetical order, so sorted output would fail. The
        // kind decides which of the value slots is written: the text, the 7 or the 1.5.
        new FirebaseAnalyticsFile().LogEvent("level_start",
        [
            new("b_text", "x", 0, 0, FirebaseParameterKind.Text),
            new("a_int", null, 7, 0, FirebaseParameterKind.Integer),
            new("c_real", null, 0, 1.5, FirebaseParameterKind.Real),
        ]);

        var line = Assert.Single(Lines(FirebaseAnalyticsFile.FileName));
        Assert.Equal("level_start", line.GetProperty("event").GetString());
        // EnumerateObject yields members in document order, and ToString gives a string's text or
        // a number's digits as written.
        var parameters = line.GetProperty("params").EnumerateObject().Select(p => (p.Name, p.Value.ToString())).ToArray();
        Assert.Equal([("b_text", "x"), ("a_int", "7"), ("c_real", "1.5")], parameters);
    }

    [Fact]
    public void A_non_fatal_report_carries_the_chain_of_inner_errors()
    {
        var crashlytics = new CrashlyticsFile();
        crashlytics.Log("Error [boom]");
        crashlytics.SetCustomKey("CMP", "Required");
        crashlytics.LogException(new InvalidOperationException("outer", new IOException("inner")));

        var lines = Lines(CrashlyticsFile.FileName);
        Assert.Equal(["log", "custom_key", "non_fatal"], lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.Equal(("System.InvalidOperationException", "outer"), (lines[2].GetProperty("type").GetString(), lines[2].GetProperty("message").GetString()));
        // The inner exception is nested in the report's own line, not written as a further line.
        var inner = Assert.Single(lines[2].GetProperty("inner").EnumerateArray());
        Assert.Equal("System.IO.IOException", inner.GetProperty("type").GetString());
    }

    [Fact]
    public async Task Remote_config_activates_the_file_values_in_file_order_and_a_bad_file_keeps_the_old_ones()
    {
        var path = Path.Combine(DataDir, FirebaseRemoteConfig.FileName);
        await File.WriteAllTextAsync(path, """{ "zeta": "z", "alpha": 2, "flag": true }""");
        Assert.True(await FirebaseRemoteConfig.FetchAndActivateAsync());
        Assert.Equal(["zeta", "alpha", "flag"], FirebaseRemoteConfig.Keys);
        // A JSON number is readable as text.
        Assert.Equal("2", FirebaseRemoteConfig.GetString("alpha"));

        await File.WriteAllTextAsync(path, """{ "nested": { } }""");
        // A nested object is no usable value, so the whole fetch throws. The keys of the first
        // fetch must still be there afterwards, which shows that nothing is replaced until the
        // file has been read successfully.
        await Assert.ThrowsAsync<InvalidDataException>(FirebaseRemoteConfig.FetchAndActivateAsync);
        Assert.Equal(["zeta", "alpha", "flag"], FirebaseRemoteConfig.Keys);
    }
}

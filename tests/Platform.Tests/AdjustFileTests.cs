/*
 * Checks the file-backed Adjust implementation through what it leaves behind: the lines of its log
 * file, the id it hands out, and the attribution callback collected in _changes. An attribution is
 * supplied by writing a JSON file into the data folder before Start, and its callback arrives with
 * the next Frame. Several tests create a second AdjustFile over the same folder and store to stand
 * for a later launch of the app.
 */
using Engine.Diagnostics;
using Platform.Attribution;
using Xunit;

namespace Platform.Tests;

public class AdjustFileTests : PlatformTest
{
    private const string Campaign = """{ "network": "Net", "campaign": "us_cpi_test", "adgroup": "g", "creative": "c", "trackerToken": "t1", "costAmount": 0.25, "costCurrency": "EUR" }""";

    private readonly List<AdjustAttribution> _changes = new();

    /// <summary>
    /// The callback appends to _changes, so several instances made from this config report into the
    /// same list in order.
    /// </summary>
    private AdjustConfig Config(string aToken = "app-token-1") => new(aToken, AdjustEnvironment.Production) { AttributionChanged = _changes.Add };

    private void WriteAttribution(string aText) => File.WriteAllText(Path.Combine(DataDir, AdjustFile.AttributionFileName), aText);

    [Fact]
    public void Start_writes_the_session_parameters_and_an_id_kept_across_starts_but_never_the_app_token()
    {
        var first = new AdjustFile();
        // Added before Start, the parameter gets a line of its own and is also repeated in the
        // start line.
        first.AddSessionCallbackParameter("session_id", "0");
        first.Start(Config());
        first.TrackEvent(new AdjustEvent("tok"));
        var second = new AdjustFile();
        second.Start(Config());

        var lines = Lines(AdjustFile.FileName);
        // Both instances append to the same file, so the second start follows the lines of the
        // first.
        Assert.Equal(["session_parameter", "start", "event", "start"], lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.Equal("0", lines[1].GetProperty("session_parameters").GetProperty("session_id").GetString());
        Assert.Equal("tok", lines[2].GetProperty("token").GetString());
        Assert.Matches("^[0-9a-f]{32}$", first.GetAdid());
        // The id has to come from outside the instance, since the two objects share nothing but
        // the data folder and the store.
        Assert.Equal(first.GetAdid(), second.GetAdid());
        Assert.DoesNotContain("app-token-1", File.ReadAllText(Path.Combine(DataDir, AdjustFile.FileName)));
    }

    [Fact]
    public void Without_an_app_token_it_stays_disabled_and_drops_events()
    {
        var adjust = new AdjustFile();
        // A token of blanks only counts as missing. Start then writes a start_refused line, and
        // the event after it leaves no line at all.
        adjust.Start(Config("  "));
        adjust.TrackEvent(new AdjustEvent("tok"));

        Assert.False(adjust.IsEnabled());
        Assert.Equal("", adjust.GetAdid());
        Assert.Equal(["start_refused"], Lines(AdjustFile.FileName).Select(l => l.GetProperty("kind").GetString()));
    }

    [Fact]
    public void An_attribution_file_is_reported_on_the_next_frame_once_and_again_only_when_it_changes()
    {
        WriteAttribution(Campaign);
        var first = new AdjustFile();
        first.Start(Config());
        // Start alone must not call back; the change is delivered from the frame loop.
        Assert.Empty(_changes);
        Frame();
        var change = Assert.Single(_changes);
        Assert.Equal(("Net", "us_cpi_test", "g", "c", "t1", 0.25, "EUR"), (change.Network, change.Campaign, change.Adgroup, change.Creative, change.TrackerToken, change.CostAmount, change.CostCurrency));
        Assert.Equal(first.GetAdid(), change.Adid);
        Assert.Same(change, first.GetAttribution());

        var again = new AdjustFile();
        again.Start(Config());
        Frame();
        // The unchanged file causes no second callback, yet the new instance still knows the
        // attribution.
        Assert.Single(_changes);
        Assert.Equal("us_cpi_test", again.GetAttribution()!.Campaign);

        WriteAttribution(Campaign.Replace("us_cpi_test", "other", StringComparison.Ordinal));
        new AdjustFile().Start(Config());
        Frame();
        Assert.Equal(["us_cpi_test", "other"], _changes.Select(c => c.Campaign));
        // Three starts have read the file, but only the two differing contents were written to the
        // log.
        Assert.Equal(2, Lines(AdjustFile.FileName).Count(l => l.GetProperty("kind").GetString() == "attribution"));
    }

    /// <summary>
    /// The last case is cut-off JSON. Only the start of its message is compared, so the parser's
    /// own wording does not matter.
    /// </summary>
    [Theory]
    [InlineData("""{ "campaign": 3 }""", "\"campaign\" must be a text")]
    [InlineData("""{ "costAmount": "much" }""", "\"costAmount\" must be a finite number")]
    [InlineData("""[1, 2]""", "it must hold one JSON object")]
    [InlineData("""{ "campaign": """, "adjust-attribution.json is ignored: ")]
    public void A_bad_attribution_file_is_ignored_with_one_message(string aText, string aMessage)
    {
        WriteAttribution(aText);
        var adjust = new AdjustFile();
        adjust.Start(Config());
        Frame();

        Assert.Null(adjust.GetAttribution());
        Assert.Empty(_changes);
        // Single demands exactly one matching warning, so a message repeated on the next frame
        // would fail here.
        Assert.Single(Logged, l => l.Level == LogLevel.Warning && l.Text.Contains(aMessage, StringComparison.Ordinal));
    }
}

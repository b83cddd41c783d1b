/*
 * Checks the text formats that carry plays between processes: result lines, request lines, and the
 * order and pace texts inside them. Valid values are written with ToLine or ToString and parsed
 * back, while malformed text must make the TryParse methods return false rather than throw.
 * Request errors must also name the offending field.
 */
using LevelTools;
using Xunit;

namespace Game.Tests.LevelCheck;

public class PlayReportTests
{
    [Fact]
    public void A_report_line_survives_the_trip_through_the_child_output()
    {
        var sent = new PlayResult(LevelOutcome.Lost, 3, 1, "lost 2.5 s after the last tap\nsecond line");
        Assert.True(PlayResult.TryParse(sent.ToLine(), out var read));
        // A report has to fit on one line, so the line break in the detail comes back as a space;
        // the other fields are unchanged.
        Assert.Equal(sent with { Detail = "lost 2.5 s after the last tap second line" }, read);
    }

    [Fact]
    public void A_hud_widget_over_the_ball_travels_ahead_of_the_detail()
    {
        var sent = new PlayResult(LevelOutcome.Won, 4, 2, "won 9.05 s after the last tap", "skip-button");
        Assert.True(PlayResult.TryParse(sent.ToLine(), out var read));
        Assert.Equal(sent, read);
        Assert.True(PlayResult.TryParse(new PlayResult(LevelOutcome.Won, 4, 2, "won").ToLine(), out var clear));
        // A result without a cover reads back as an empty string, not as part of the detail.
        Assert.Equal("", clear!.HudCover);
    }

    /// <summary>
    /// In turn: ordinary output without the marker, an unknown outcome, a step count that is not a
    /// number, and too few fields.
    /// </summary>
    [Theory]
    [InlineData("Level won")]
    [InlineData("@@play Maybe 1 0 x")]
    [InlineData("@@play Won one 0 x")]
    [InlineData("@@play Won 1")]
    public void Other_lines_are_not_reports(string aLine)
    {
        Assert.False(PlayResult.TryParse(aLine, out var read));
        Assert.Null(read);
    }

    /// <summary>
    /// "hint" parses to an empty order, which is how a request says to follow the level's own
    /// steps. Empty text is refused instead, so a missing argument is not taken for the hint.
    /// </summary>
    [Theory]
    [InlineData("hint", "")]
    [InlineData("1,0,2", "1,0,2")]
    [InlineData(" 2 , 0 ", "2,0")]
    public void Orders_read_from_the_command_line(string aText, string aExpected)
    {
        Assert.True(PlayRequest.TryParseOrder(aText, out var order));
        Assert.Equal(aExpected, string.Join(",", order));
    }

    [Theory]
    [InlineData("1,-1")]
    [InlineData("a")]
    [InlineData("")]
    public void Bad_orders_are_refused(string aText) => Assert.False(PlayRequest.TryParseOrder(aText, out _));

    [Theory]
    [InlineData("rest", TapPaceKind.Rest, 0, 0)]
    [InlineData("frames", TapPaceKind.Frames, 0, 0)]
    [InlineData("0.3", TapPaceKind.Fixed, 0.3, 0.3)]
    [InlineData("0.15-0.5", TapPaceKind.Random, 0.15, 0.5)]
    public void Paces_read_their_text(string aText, TapPaceKind aKind, double aMin, double aMax)
    {
        Assert.True(TapPace.TryParse(aText, out var pace));
        Assert.Equal((aKind, aMin, aMax), (pace.Kind, pace.MinSeconds, pace.MaxSeconds));
        // The text must come back unchanged, because request lines carry the pace in this form.
        Assert.Equal(aText, pace.ToString());
    }

    /// <summary>
    /// NaN and Infinity can parse as doubles, so a successful number parse is not enough; the range
    /// is checked too, as are reversed and half-open intervals.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("-0.3")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("61")]
    [InlineData("0.5-0.15")]
    [InlineData("0.1-")]
    public void Bad_paces_are_refused(string aText) => Assert.False(TapPace.TryParse(aText, out _));

    [Fact]
    public void A_request_survives_the_trip_to_the_play_server()
    {
        var sent = new PlayRequest("L_7", new[] { 2, 0, 1 }, TapPace.Between(0.15, 0.5), 10, -123456);
        Assert.True(PlayRequest.TryParseLine(sent.ToLine(), out var read, out _));
        // The order is compared as text, since two arrays with equal contents are not equal by
        // default.
        Assert.Equal((sent.Level, sent.OrderText, sent.Pace, sent.JitterPixels, sent.Seed), (read!.Level, read.OrderText, read.Pace, read.JitterPixels, read.Seed));
    }

    /// <summary>
    /// A line has five fields separated by tabs: level, order, pace, jitter and seed. Each case
    /// spoils one of them, except the first, which leaves one out.
    /// </summary>
    [Theory]
    [InlineData("L_7\thint\trest\t0", "five")]
    [InlineData("L_7\t1,x\trest\t0\t0", "order")]
    [InlineData("L_7\thint\tslow\t0\t0", "pace")]
    [InlineData("L_7\thint\trest\tNaN\t0", "jitter")]
    [InlineData("L_7\thint\trest\t1e9\t0", "jitter")]
    [InlineData("L_7\thint\trest\t0\tseed", "seed")]
    public void Bad_request_lines_say_which_field_is_wrong(string aLine, string aField)
    {
        Assert.False(PlayRequest.TryParseLine(aLine, out var read, out var error));
        Assert.Null(read);
        Assert.Contains(aField, error);
    }
}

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
        Assert.Equal(sent with { Detail = "lost 2.5 s after the last tap second line" }, read);
    }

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
}

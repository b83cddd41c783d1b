using Engine;
using Kelvane.Services.Data;
using Platform;
using Xunit;

namespace Kelvane.Tests.Facade;

public class SessionTests : KelvaneTest
{
    private readonly TestClock _clock = new();

    public SessionTests() => WallClock.Provider = _clock;

    [Theory]
    [InlineData(119, 1)]
    [InlineData(120, 2)]
    [InlineData(3600, 2)]
    public void A_return_after_the_minimal_gap_starts_the_next_session(int aSecondsAway, int aSession)
    {
        StartKelvane();

        Away(aSecondsAway);

        Assert.Equal(aSession, Kelvane.Data.SessionSerialNumber);
        Assert.Equal(aSession, Store.GetInt(DataKeys.SessionNumber));
    }

    [Fact]
    public void The_gap_comes_from_the_configuration()
    {
        WriteCache("""{ "game_config": { "sessionTracking": { "minimalGapBetweenSessions": 30 } } }""");
        StartKelvane();

        Away(29);
        Assert.Equal(1, Kelvane.Data.SessionSerialNumber);
        Away(30);
        Assert.Equal(2, Kelvane.Data.SessionSerialNumber);
    }

    [Fact]
    public void During_the_third_start_a_long_stay_away_makes_the_session_four()
    {
        Store.SetInt(DataKeys.SessionNumber, 2);
        Store.SetString(DataKeys.InitialVersion, "");
        StartKelvane();
        Assert.Equal(3, Kelvane.Data.SessionSerialNumber);

        Away(600);

        Assert.Equal((4, 4), (Kelvane.Data.SessionSerialNumber, Store.GetInt(DataKeys.SessionNumber)));
    }

    [Fact]
    public void A_return_before_start_up_has_ended_counts_nothing_and_forgets_the_pause()
    {
        var hold = HoldingExtension.StartHeld();
        Frame();
        Away(600);
        hold.Released = true;
        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => Kelvane.Initialized, 10));

        Assert.Equal(1, Kelvane.Data.SessionSerialNumber);
    }

    private void Away(int aSeconds)
    {
        Application.SetFocused(false);
        _clock.Advance(aSeconds);
        Application.SetFocused(true);
    }
}

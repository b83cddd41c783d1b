/*
 * Draws 200 random coin flights from a fixed seed and checks that each stays within its timing and
 * distance limits.
 */
using System.Numerics;
using Game.GameMeta.MainMenuPopup;
using Xunit;

namespace Game.Tests.UI;

public class FlyingCoinFlightTests
{
    [Fact]
    public void Drawn_flights_keep_their_timing_and_reach()
    {
        var random = new Random(7);
        var start = new Vector3(100, 200, 3);
        for (var i = 0; i < 200; i++)
        {
            var f = FlyingCoinFlight.Draw(random, start, new Vector2(0.5f, 1f), 360f, new Vector2(5, 20), 960f);
            Assert.InRange(f.Scale, 0.5f, 1f);
            Assert.InRange(f.SpawnSeconds, 0.2f, 0.5f);
            Assert.InRange(f.FlySeconds, 0.2f, 0.4f);
            // The waits fill up what the spawn leaves: a spawn of 0.3 s gives a wait of 0.2 s and
            // a finish wait of 0.1 s.
            Assert.Equal(0.5f, f.SpawnSeconds + f.WaitSeconds, 4);
            Assert.Equal(0.4f, f.SpawnSeconds + f.FinishWaitSeconds, 4);
            var reach = Vector2.Distance(new Vector2(f.BurstPoint.X, f.BurstPoint.Y), new Vector2(start.X, start.Y));
            // The limits are half and twice the 960 passed in, with a little slack for rounding.
            Assert.InRange(reach, 480f - 0.01f, 1920f + 0.01f);
            Assert.Equal(3f, f.BurstPoint.Z);
        }
    }
}

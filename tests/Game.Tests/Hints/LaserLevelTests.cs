/*
 * Plays two laser levels to check that a crate can block a beam, that burnt enemies pay coins and
 * that a ball is burnt only once awake. Tests count deaths through static events, subscribed
 * before the wake-up that causes them, and read the outcome from the win and fail times and the
 * save record.
 */
using Engine;
using Game.Games.Pindle;
using Game.Games.Tavrik;
using Game.Scripts.Models;
using Xunit;

namespace Game.Tests.Hints;

public sealed class LaserLevelTests : HintsLevelTest
{
    /// <summary>
    /// The beam sits on a child, so the laser is found by its parent's name; First throws if none
    /// matches.
    /// </summary>
    private static LaserBeam Beam(string aLaser) => GameObject.FindObjectsOfType<LaserBeam>(true).First(b => b.Transform.Parent!.Name == aLaser);

    [Fact]
    public void A_woken_crate_shields_the_ball_and_the_high_beam_burns_the_falling_enemies_for_a_coin_each()
    {
        Load("HintsLaser");
        var low = Beam("LowLaser");
        var burnt = 0;
        Enemy.EventStaticHitLazer += _ => burnt++;
        Frame();
        Assert.Equal(low.Transform.Position.X + low.MaxLength, low.EndPoint.X, 0.01f);

        Wake("CrateLeft");
        Frame();
        Assert.Equal(Placement("CrateLeft").Position.X - 0.5f, low.EndPoint.X, 0.05f);

        foreach (var name in new[] { "Ball", "CrateRight" })
        {
            Wake(name);
            Step(0.6);
        }

        Assert.True(Find<Orange>("Ball").IsAlive);
        Wake("Roof");
        RunUntil(() => Enemies.AttackStarted, 8, "the attack");
        RunUntil(() => WinShownAt.Count > 0, 15, "the win");

        Assert.Empty(FailShownAt);
        // The lower bound rules out a win in which the beam hardly took part; the coins must then
        // equal the burns, one each.
        Assert.True(burnt > 10, $"only {burnt} enemies were burnt");
        Assert.Equal(burnt, SaveBoxLoader.Load(null).coins);
    }

    [Fact]
    public void A_ball_woken_in_a_beam_is_burnt_at_once_and_the_level_is_lost()
    {
        Load("HintsLaserExposed");
        var died = new List<double>();
        Orange.EventDieFromEnemy += _ => died.Add(Time.GameTime);
        // Half a second asleep in the beam does no harm, so the death below comes from waking.
        Step(0.5);
        Assert.Empty(died);

        Wake("Ball");
        Assert.Single(died);
        Assert.False(Find<Orange>("Ball").IsAlive);
        RunUntil(() => FailShownAt.Count > 0, 2, "the fail screen");
        Assert.InRange(FailShownAt[0] - died[0], 1.15, 1.25);
    }
}

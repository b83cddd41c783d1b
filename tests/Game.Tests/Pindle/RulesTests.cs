/*
 * Checks the small Pindle rules by calling them directly, without loading a level or running
 * frames. Many theory rows sit on or just beside a threshold, so a changed comparison or constant
 * fails a row. RestCounter and MotionTrack keep state between calls, so their tests walk through a
 * sequence instead.
 */
using System.Numerics;
using Game.Games.Pindle;
using Xunit;

namespace Game.Tests.Pindle;

public class RulesTests
{
    /// <summary>
    /// Axes are tried in the order x, y, z and one at most is flattened: (1, 1, 0) changes x alone.
    /// Zero and negative axes leave the scale as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.3f, 2f, 3f, 0.3f)]
    [InlineData(1f, 1f, 0f, 0.3f, 3f, 4f)]
    [InlineData(0f, 5f, 1f, 2f, 0.3f, 4f)]
    [InlineData(0f, 0f, 0f, 2f, 3f, 4f)]
    [InlineData(-1f, 0f, 0f, 2f, 3f, 4f)]
    public void Sleep_flattens_the_first_positive_axis_to_an_absolute_0_3(float ax, float ay, float az, float x, float y, float z)
    {
        var flat = SleepScale.Flattened(new Vector3(2, 3, 4), new Vector3(ax, ay, az));
        Assert.Equal(new Vector3(x, y, z), flat);
    }

    /// <summary>
    /// The diagonal rows show that the straight-line distance counts: (0.12, 0.12) is 0.1697 long
    /// and stays, (0.122, 0.122) is 0.1725 and is away.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, true)]
    [InlineData(0.172f, 0f, true)]
    [InlineData(0.168f, 0f, false)]
    [InlineData(0f, -0.172f, true)]
    [InlineData(0f, 0.168f, false)]
    [InlineData(0.1f, 0.1f, false)]
    [InlineData(0.12f, 0.12f, false)]
    [InlineData(0.122f, 0.122f, true)]
    public void Drag_beyond_0_17_screen_heights_on_both_axes_is_away(float dx, float dy, bool away)
    {
        const float h = 1000f;
        var down = new Vector2(300, 500);
        Assert.Equal(away, TapRules.IsDraggedAway(down, down + (new Vector2(dx, dy) * h), h));
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    [InlineData(4, false, true)]
    [InlineData(10, false, true)]
    public void Removal_starts_at_the_first_level_named_remove(int displayIndex, bool alwaysAllow, bool allowed)
    {
        // The expected 5 is the one-based place of "lvl_remove_1", so zero-based display index 4
        // is the first one allowed.
        string[] levels = ["a", "b", "c", "d", "lvl_remove_1", "Remove", "x_remove"];
        var first = TapRules.FirstLevelWithRemove(levels);
        Assert.Equal(5, first);
        Assert.Equal(allowed, TapRules.AllowRemove(displayIndex, first, alwaysAllow));
    }

    [Fact]
    public void Without_a_remove_level_removal_is_always_allowed()
    {
        // The capitalised name does not match; 0 means no level was found.
        var first = TapRules.FirstLevelWithRemove(["Remove_me", "b"]);
        Assert.Equal(0, first);
        Assert.True(TapRules.AllowRemove(0, first, false));
    }

    [Fact]
    public void Rest_needs_two_quiet_checks_in_a_row_and_a_move_resets_them()
    {
        var rest = new RestCounter(2);
        Assert.True(rest.StillMoving(false));
        Assert.False(rest.StillMoving(false));
        Assert.True(rest.StillMoving(true));
        Assert.True(rest.StillMoving(false));
        Assert.False(rest.StillMoving(false));
    }

    /// <summary>
    /// The bound itself is silent: 10 / 100 gives 0.1, which answers -1. Loud hits are capped at 1.
    /// </summary>
    [Theory]
    [InlineData(10f, -1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(250f, 1f)]
    [InlineData(-20f, -1f)]
    public void Wood_volume_is_strength_over_100_heard_above_0_1(float strength, float volume) =>
        Assert.Equal(volume, ImpactVolume.Wood(strength), 4);

    [Theory]
    [InlineData(1000f, 1f)]
    [InlineData(40f, -1f)]
    [InlineData(400f, 0.5f)]
    public void Enemy_volume_is_strength_over_800_heard_above_0_05(float strength, float volume) =>
        Assert.Equal(volume, ImpactVolume.Enemy(strength), 4);

    [Theory]
    [InlineData(5, 2)]
    [InlineData(4, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Backwards_playback_ends_on_sample_2_or_1(int samples, int lastPlayed)
    {
        var track = new MotionTrack();
        for (var i = 0; i < samples; i++)
        {
            track.Add(new Vector3(i, 0, 0), Quaternion.Identity);
        }

        Assert.True(track.BeginBackwards());
        var played = new List<int>();
        // The cursor starts on the last sample, so it is recorded before stepping: 5 samples play
        // 4 and 2, while a single sample plays 0.
        do
        {
            played.Add(track.Cursor);
        }
        while (track.StepBack(2));

        Assert.Equal(lastPlayed, played[^1]);
        Assert.Equal(Math.Max(1, samples / 2), played.Count);
    }

    [Theory]
    [InlineData(15f, 0f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(350f, 0f, true)]
    [InlineData(15f, 0.5f, false)]
    public void The_ball_turns_upright_beyond_10_degrees_only_at_rest(float z, float speed, bool turns) =>
        Assert.Equal(turns, UprightRule.ShouldTurnUpright(z, 10f, speed, false));
}

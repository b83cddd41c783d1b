/*
 * Checks tweens by starting them, moving time on with Step and reading the animated value, along
 * with the number of completion callbacks in _completions. Most tests move the transform _box; the
 * colour test animates local variables through a getter and a setter instead. Values are compared
 * loosely in mid-flight, where they depend on frame times, and mostly exactly once a tween has
 * ended.
 */
using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Tweening;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Core;

public sealed class TweenTests : EngineTest
{
    private readonly Transform _box;
    private int _completions;

    public TweenTests() => _box = Make("box").Transform;

    /// <summary>
    /// A midpoint above 1, as for OutElastic, means that the curve overshoots its end and comes
    /// back.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InFlash, 0.25f)]
    [InlineData(Ease.OutFlash, 0.75f)]
    [InlineData(Ease.InOutFlash, 0.5f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.OutElastic, 1.01563f)]
    public void Eases_start_at_0_end_at_1_and_pass_their_midpoint(Ease ease, float half)
    {
        Assert.Equal((0f, 1f), (Easing.Evaluate(ease, 0), Easing.Evaluate(ease, 1)));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void A_move_reaches_its_end_exactly_and_calls_back_once()
    {
        Tweens.Move(_box, new Vector3(6, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(Done);

        Step(0.5);
        // One decimal is enough here, as the sample falls on a frame and not on an exact time. The
        // end value below must match exactly, with no overshoot.
        Assert.Equal(3, _box.Position.X, 1);
        Step(1);

        Assert.Equal(new Vector3(6, 0, 0), _box.Position);
        Assert.Equal(1, _completions);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Under_time_scale_0_only_real_time_tweens_move(bool unscaled, float expected)
    {
        Time.TimeScale = 0;
        Tweens.Scale(_box, 2f, 0.5f).SetUnscaled(unscaled).OnComplete(Done);

        Step(1);

        // The scale starts at 1 and aims at 2: a tween on real time arrives there, one on game
        // time stays at 1.
        Assert.Equal(1 + expected, _box.LocalScale.X);
        Assert.Equal(unscaled ? 1 : 0, _completions);
    }

    [Fact]
    public void Endless_yoyo_goes_back_and_forth_and_never_completes()
    {
        // A loop count of -1 means no end. With 1 s per loop, samples every 0.5 s catch the middle
        // and the turning points: 2, 4, 2, 0 and so on.
        Tweens.LocalMove(_box, new Vector3(0, 4, 0), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(Done);
        var heights = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            Step(0.5);
            heights.Add(MathF.Round(_box.LocalPosition.Y, 1));
        }

        Assert.Equal([2f, 4f, 2f, 0f, 2f, 4f], heights);
        Assert.Equal(0, _completions);
    }

    /// <summary>
    /// A yoyo ends at its start after an even number of loops and at its target after an odd one; a
    /// restart ends at the target.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 4f)]
    [InlineData(2, LoopType.Restart, 4f)]
    public void Counted_loops_end_where_the_last_loop_ends_and_call_back_once(int loops, LoopType type, float end)
    {
        Tweens.LocalMove(_box, new Vector3(0, 4, 0), 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(Done);

        // Stops 0.1 s short of the end, at 0.9 s for two loops and 1.4 s for three, to show that
        // finishing a single loop does not call back.
        Step(0.5 * loops - 0.1);
        Assert.Equal(0, _completions);
        Step(1);

        Assert.Equal((end, 1), (_box.LocalPosition.Y, _completions));
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens_without_callbacks()
    {
        var other = Make("other").Transform;
        Tweens.Move(_box, new Vector3(1, 0, 0), 1f).OnComplete(Done);
        Tweens.Rotate(_box, new Vector3(0, 90, 0), 1f).OnComplete(Done);
        Tweens.Move(other, new Vector3(1, 0, 0), 1f).OnComplete(Done);
        Step(0.3);
        var stoppedAt = _box.Position;

        // The result counts the stopped tweens, here the move and the rotation of _box. The one
        // callback at the end belongs to the other transform.
        Assert.Equal(2, Tweens.Kill(_box));
        Step(1);

        Assert.Equal(stoppedAt, _box.Position);
        Assert.Equal(new Vector3(1, 0, 0), other.Position);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_calls_back()
    {
        Tweens.Rotate(_box, new Vector3(0, 90, 0), 1f).OnComplete(Done);
        Step(0.1);

        Tweens.Kill(_box, complete: true);

        // Compared to two decimals, because the angle is read back from a rotation.
        Assert.Equal(90, _box.EulerAngles.Y, 2);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_tween_of_a_destroyed_target_stops_silently()
    {
        Tweens.Move(_box, new Vector3(1, 0, 0), 0.5f).OnComplete(Done);
        // Destroyed before any frame has run, so the tween loses its target long before its 0.5 s
        // are over.
        GameObject.Destroy(_box.GameObject);

        Step(1);

        Assert.Equal(0, _completions);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void Colour_and_opacity_tweens_reach_their_ends()
    {
        var colour = Color.White;
        Tweens.To(() => colour, c => colour = c, Color.Red, 0.5f);
        Step(1);
        var faded = Color.Red;
        Tweens.Fade(() => faded, c => faded = c, 0f, 0.5f).SetDelay(0.2f);

        // Still inside the 0.2 s delay, so the opacity must not have moved yet.
        Step(0.1);
        Assert.Equal(1f, faded.A);
        Step(1);

        Assert.Equal(Color.Red, colour);
        Assert.Equal(Color.Red.WithAlpha(0), faded);
    }

    [Fact]
    public void A_tween_started_in_a_completion_callback_runs_on()
    {
        // The second tween is added while the first is being completed. Only the second one calls
        // Done, so a count of 1 together with the zero position proves that it ran to its end.
        Tweens.Move(_box, new Vector3(1, 0, 0), 0.2f).OnComplete(() => Tweens.Move(_box, Vector3.Zero, 0.2f).OnComplete(Done));

        Step(1);

        Assert.Equal((Vector3.Zero, 1), (_box.Position, _completions));
    }

    private void Done() => _completions++;
}

/*
 * Checks how queued pointer events and parsed scripts become per-frame input state. The tests feed
 * events through QueuePointer, or hand a parsed script to SetSources, then advance time with Frame
 * or Step and read the static input class. Queued input shows up only once a frame has run, so
 * each check of it follows an advance. The parse-error test runs no frames at all.
 */
using System.Numerics;
using Engine.Input;
using Pindle.Tests;
using Xunit;
using PointerInput = Engine.Input.Input;

namespace Engine.Tests.Input;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void Down_held_and_up_each_last_the_right_frames()
    {
        var seen = new List<string>();
        PointerInput.QueuePointer(PointerEventKind.Down, new Vector2(10, 20));
        Frame();
        seen.Add($"{PointerInput.PointerDown} {PointerInput.PointerHeld} {PointerInput.PointerUp}");
        Frame();
        seen.Add($"{PointerInput.PointerDown} {PointerInput.PointerHeld} {PointerInput.PointerUp}");
        PointerInput.QueuePointer(PointerEventKind.Up, new Vector2(30, 40));
        Frame();
        seen.Add($"{PointerInput.PointerDown} {PointerInput.PointerHeld} {PointerInput.PointerUp}");
        Frame();
        seen.Add($"{PointerInput.PointerDown} {PointerInput.PointerHeld} {PointerInput.PointerUp}");

        // Down and up are edges that last one frame, while held covers the press and drops in the
        // frame that reports up.
        Assert.Equal(["True True False", "False True False", "False False True", "False False False"], seen);
        Assert.Equal(new Vector2(30, 40), PointerInput.PointerPosition);
    }

    [Fact]
    public void Two_presses_queued_together_arrive_in_separate_frames()
    {
        // Four events get four frames. If one frame folded them together, the counts below would
        // fall short of two and a quick double tap would be lost.
        PointerInput.QueuePointer(PointerEventKind.Down, new Vector2(1, 1));
        PointerInput.QueuePointer(PointerEventKind.Up, new Vector2(1, 1));
        PointerInput.QueuePointer(PointerEventKind.Down, new Vector2(2, 2));
        PointerInput.QueuePointer(PointerEventKind.Up, new Vector2(2, 2));
        var downs = 0;
        var ups = 0;
        for (var i = 0; i < 4; i++)
        {
            Frame();
            downs += PointerInput.PointerDown ? 1 : 0;
            ups += PointerInput.PointerUp ? 1 : 0;
        }

        Assert.Equal(2, downs);
        Assert.Equal(2, ups);
    }

    [Fact]
    public void Scripted_input_replays_at_its_times_in_reference_coordinates()
    {
        var script = ScriptedInput.Parse("""
            # press, drag and release
            0.105 down 540 960
            0.205 move 1080 1920
            0.305 up 1080 1920
            0.405 key R
            """);
        PointerInput.SetSources(script);

        // The steps add up to 0.09, 0.11, 0.21 and 0.31 seconds: just before the press, then just
        // past each pointer event. Positions come out at half the script's numbers, so 540 960
        // reads as 270 480.
        Step(0.09);
        Assert.False(PointerInput.PointerHeld);
        Step(0.02);
        Assert.True(PointerInput.PointerHeld);
        Assert.Equal(new Vector2(270, 480), PointerInput.PointerPosition);
        Step(0.1);
        Assert.Equal(new Vector2(540, 960), PointerInput.PointerPosition);
        Step(0.1);
        Assert.False(PointerInput.PointerHeld);

        var rDown = false;
        // The key's down state is brief, so it is polled after each frame; one long Step could run
        // past it. The bound ends the loop if the key does not arrive.
        for (var i = 0; i < 12 && !rDown; i++)
        {
            Frame();
            rDown = PointerInput.GetKeyDown(Key.R);
        }

        Assert.True(rDown);
        Assert.True(PointerInput.GetKey(Key.R));
        Frame();
        Assert.True(PointerInput.GetKeyUp(Key.R));
        Assert.True(script.Finished);
    }

    [Theory]
    [InlineData("abc down 1 2", "line 1")]
    [InlineData("0.5 down 1 2\n0.6 tap 1 2", "line 2")]
    [InlineData("0.5 down 1", "line 1")]
    [InlineData("-1 down 1 2", "line 1")]
    [InlineData("1 key Q", "line 1")]
    [InlineData("1 scroll 1 2", "line 1")]
    [InlineData("0 key R\n1 scroll 1 2 0", "line 2")]
    [InlineData("1 scroll 1 2 NaN", "line 1")]
    public void A_script_that_does_not_read_names_its_line(string text, string where)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(text, "clicks.txt"));
        Assert.Contains("clicks.txt, " + where, e.Message);
    }
}

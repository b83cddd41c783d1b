/*
 * Tests the counting logic behind the cash bar without an engine: Set places the value, MoveTo
 * starts a count and Advance moves it by one frame of the given length.
 */
using Game.GameMeta.MainMenuPopup;
using Xunit;

namespace Game.Tests.UI;

public class CashBarCounterTests
{
    [Fact]
    public void Counts_from_100_towards_600_and_snaps_exactly()
    {
        var counter = new CashBarCounter();
        counter.Set(100);
        Assert.True(counter.MoveTo(600));

        var shown = new List<float>();
        // The cap of 600 frames, 10 s at 60 frames a second, keeps a count that never ends from
        // hanging the test.
        for (var frame = 0; frame < 600 && counter.IsAnimating; frame++)
        {
            counter.Advance(5f, 1f / 60f);
            shown.Add(counter.Shown);
        }

        Assert.False(counter.IsAnimating);
        Assert.Equal(600f, counter.Shown);
        Assert.True(shown.Count > 10, "the count should take many frames, not jump");
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.Second >= p.First), "the count only rises");
        // The value before the last must lie from 594.5 up to but not including 600, so the final
        // step closes only a small gap.
        Assert.True(shown[^2] < 600f && shown[^2] >= 599.5f - 5f, "the last step is the snap");
        Assert.Equal("600", counter.Format());
    }

    [Fact]
    public void Same_target_again_changes_nothing()
    {
        var counter = new CashBarCounter();
        counter.Set(600);
        // MoveTo returns false when there is nothing to count.
        Assert.False(counter.MoveTo(600));
        Assert.False(counter.IsAnimating);
        Assert.False(counter.Advance(5f, 1f / 60f));
        Assert.Equal(600f, counter.Shown);
    }

    [Fact]
    public void Shows_whole_numbers_while_counting()
    {
        var counter = new CashBarCounter();
        counter.Set(100);
        counter.MoveTo(600);
        counter.Advance(5f, 1f / 60f);
        Assert.Matches("^[0-9]+$", counter.Format());
        Assert.InRange(counter.Shown, 100.01f, 599f);
    }
}

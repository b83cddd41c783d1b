/*
 * Runs the cash bar component in a headless engine with game time stopped, to show that its count
 * moves on real time and ends exactly on the target.
 */
using Engine;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.UI;

public class CashBarCanvasTests : EngineTest
{
    [Fact]
    public void Bar_counts_from_100_to_600_on_real_time_and_snaps()
    {
        var bar = Make("CashBar").AddComponent<CashBarCanvas>();
        bar.Text = Make("Count", bar.GameObject).AddComponent<Text>();
        bar.SetValue(100);
        Assert.Equal("100", bar.Text.Value);

        Time.TimeScale = 0;
        bar.UpdateValueTo = 600;
        // The property reads back the new target at once, while the displayed value is still on
        // its way.
        Assert.Equal(600f, bar.UpdateValueTo);
        Step(0.1);
        Assert.True(bar.IsAnimating);
        var midway = int.Parse(bar.Text.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 101, 599);

        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => !bar.IsAnimating, 5));
        Assert.Equal(600f, bar.DisplayValue);
        Assert.Equal("600", bar.Text.Value);

        // Setting the target already shown must not start another count.
        bar.UpdateValueTo = 600;
        Assert.False(bar.IsAnimating);
    }
}

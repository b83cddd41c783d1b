/*
 * Checks that an unscaled fade ignores a Time.TimeScale of 0 and that alpha holds after
 * Tweens.Kill on the image.
 */
using Engine.Tweening;
using Engine.UI;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.UI;

public sealed class GraphicTweenTests : EngineTest
{
    [Fact]
    public void A_fade_on_real_time_runs_while_the_game_is_paused_and_stops_with_its_widget()
    {
        var image = Make("Black").AddComponent<Image>();
        image.Alpha = 0;
        Time.TimeScale = 0;

        image.FadeTo(1, 0.2f).SetEase(Ease.Linear).SetUnscaled();
        // Half of 0.2 s gives alpha near 0.5; 0.15 s more passes the end.
        Step(0.1);
        Assert.InRange(image.Alpha, 0.4f, 0.6f);
        Step(0.15);
        Assert.Equal(1f, image.Alpha);

        image.FadeTo(0, 1f);
        Tweens.Kill(image);
        Step(0.5);
        Assert.Equal(1f, image.Alpha);
    }
}

/*
 * Checks that a view pops in from scale 0.97 to full size within 0.55 s even with the time scale
 * at 0, and that Hide switches its object off at once.
 */
using System.Numerics;
using Engine;
using Game.Scripts.UI;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.UI;

public class ViewUITests : EngineTest
{
    [Fact]
    public void Pops_in_from_the_start_scale_while_the_game_is_paused()
    {
        var view = Make("Panel").AddComponent<ViewUI>();
        view.Hide();
        Assert.False(view.GameObject.ActiveSelf);
        Time.TimeScale = 0;

        view.Show();
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0.97f), view.Transform.LocalScale);
        Step(0.1);
        Assert.NotEqual(new Vector3(0.97f), view.Transform.LocalScale);
        Step(0.45);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);

        view.Hide();
        Assert.False(view.GameObject.ActiveSelf);
    }
}

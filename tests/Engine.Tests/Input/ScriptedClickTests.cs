using Engine.Hosting;
using Engine.Input;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Input;

public sealed class ScriptedClickTests : EngineTest
{
    [Fact]
    public void A_scripted_click_reaches_the_demo_button_headless()
    {
        var demo = DemoScene.Build(withPanel: true);
        var at = DemoScene.ButtonCenter;
        Engine.Input.Input.SetSources(ScriptedInput.Parse($"0.5 click {at.X} {at.Y}\n1.0 click {at.X} {at.Y}"));

        Step(0.75);
        Assert.Equal(1, demo.Clicks);
        Assert.Equal(DemoScene.BallBlue, demo.Ball.SharedMaterial.Color);
        Assert.Equal(DemoScene.BlueCaption, demo.Label!.Value);
        Assert.True(demo.Burst.IsPlaying);

        Step(0.5);
        Assert.Equal(2, demo.Clicks);
        Assert.Equal(DemoScene.BallRed, demo.Ball.SharedMaterial.Color);
    }

    [Fact]
    public void A_scripted_press_beside_the_button_does_nothing_to_it()
    {
        var demo = DemoScene.Build(withPanel: true);
        Engine.Input.Input.SetSources(ScriptedInput.Parse("0.2 click 100 1000"));

        Step(0.5);

        Assert.Equal(0, demo.Clicks);
    }
}

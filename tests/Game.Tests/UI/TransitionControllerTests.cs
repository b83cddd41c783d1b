/*
 * Tests the fade's round trip between clear and black: opacity, the cover's visibility, and the
 * callbacks for reaching each end. MakeFade builds a root with a cover child and initialises the
 * controller, which leaves the cover switched off. The tests then step time and look at the state
 * partway and at the end.
 */
using Engine;
using Game.Scripts.Utils;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.UI;

public class TransitionControllerTests : EngineTest
{
    private static (TransitionController Fade, GameObject Cover) MakeFade()
    {
        var root = Make("Transition");
        var cover = Make("Cover", root);
        var fade = root.AddComponent<TransitionController>();
        fade.Initialize();
        return (fade, cover);
    }

    [Fact]
    public void Fades_to_black_and_back_on_real_time_calling_each_callback_once()
    {
        var (fade, cover) = MakeFade();
        Assert.False(cover.ActiveSelf);
        // With game time stopped, the fade can progress only on real time.
        Time.TimeScale = 0;
        var calls = new List<string>();

        fade.OnShowComplete(() => calls.Add("black")).Show();
        Assert.True(fade.Active);
        Assert.True(cover.ActiveSelf);
        Step(0.1);
        Assert.InRange(fade.Opacity, 0.2f, 0.8f);
        Step(0.15);
        Assert.Equal(1f, fade.Opacity);
        Assert.Equal(new[] { "black" }, calls);

        fade.OnHideComplete(() => calls.Add("clear")).Hide();
        // The controller stays active while it fades back, and turns inactive only once the
        // opacity reaches 0.
        Assert.True(fade.Active);
        Step(0.25);
        Assert.Equal(0f, fade.Opacity);
        Assert.False(fade.Active);
        Assert.False(cover.ActiveSelf);

        // A second round without new callbacks adds nothing to the list, so a callback is dropped
        // once it has run.
        fade.Show();
        Step(0.25);
        fade.Hide();
        Step(0.25);
        Assert.Equal(new[] { "black", "clear" }, calls);
    }

    [Fact]
    public void A_newer_callback_replaces_an_older_one()
    {
        var (fade, _) = MakeFade();
        var calls = new List<string>();
        fade.OnShowComplete(() => calls.Add("old"));
        fade.OnShowComplete(() => calls.Add("new")).Show(0.1f);
        Step(0.2);
        Assert.Equal(new[] { "new" }, calls);
    }

    [Fact]
    public void A_fade_back_interrupting_a_fade_to_black_starts_from_where_it_is()
    {
        var (fade, _) = MakeFade();
        var black = false;
        fade.OnShowComplete(() => black = true).Show(0.4f);
        Step(0.2);
        var midway = fade.Opacity;
        fade.Hide(0.4f);
        Frame();
        // Starting again from full black would land above midway, and a jump straight to clear
        // would fall below 0.01.
        Assert.InRange(fade.Opacity, 0.01f, midway);
        Step(0.5);
        Assert.False(black);
        Assert.False(fade.Active);
    }
}

/*
 * Runs scripted clicks through the input layer to a UI button, with no real pointer involved. Each
 * test builds a canvas and button with ButtonAt, installs a script as the input source, then steps
 * time and counts Clicked calls.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Input;

public sealed class ScriptedClickTests : EngineTest
{
    /// <summary>The button's centre in canvas reference units (1080 x 1920, origin top-left).</summary>
    private static readonly Vector2 _buttonCenter = new(540, 1660);

    [Fact]
    public void A_scripted_click_reaches_a_button_headless_at_its_time()
    {
        var clicks = 0;
        ButtonAt(_buttonCenter).Clicked += () => clicks++;
        var at = _buttonCenter;
        Engine.Input.Input.SetSources(ScriptedInput.Parse($"0.5 click {at.X} {at.Y}\n1.0 click {at.X} {at.Y}"));

        // Time reaches 0.45, 0.75 and 1.25 seconds, so each check sits clearly on one side of the
        // clicks at 0.5 and 1.0.
        Step(0.45);
        Assert.Equal(0, clicks);
        Step(0.3);
        Assert.Equal(1, clicks);
        Step(0.5);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_scripted_press_beside_the_button_does_nothing_to_it()
    {
        var clicks = 0;
        ButtonAt(_buttonCenter).Clicked += () => clicks++;
        // The button spans x 240 to 840 and y 1560 to 1760, so this point misses it on both axes.
        Engine.Input.Input.SetSources(ScriptedInput.Parse("0.2 click 100 1000"));

        Step(0.5);

        Assert.Equal(0, clicks);
    }

    /// <summary>A 600 x 200 button with its image, centred at <paramref name="center"/> on a full-screen canvas.</summary>
    private static Button ButtonAt(Vector2 center)
    {
        var canvas = Make("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        var rect = Make("Button", canvas).AddComponent<RectTransform>();
        // The anchor is the middle of the top edge, which already supplies x = 540. X is therefore
        // zeroed below, and only the Y of the given centre places the button.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = center with { X = 0 };
        rect.SizeDelta = new Vector2(600, 200);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }
}

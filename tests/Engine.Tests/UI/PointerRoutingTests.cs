/*
 * Checks which widget receives a pointer press and what the rest of the game sees of it. Each test
 * builds a small tree with UIFixture, queues pointer events in pixels and runs frames, since
 * routing happens during a frame. Buttons append their events to a log, and comparing the whole
 * log checks both the receiver and the order. UIInput.PressConsumed tells world code that a widget
 * took the press, while the raw PointerInput state still shows it.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Pindle.Tests;
using Xunit;
using static Engine.Tests.UI.UIFixture;
using PointerInput = Engine.Input.Input;

namespace Engine.Tests.UI;

public sealed class PointerRoutingTests : EngineTest
{
    /// <summary>
    /// Shared by the buttons of one test; xUnit makes a new instance of the class for each test, so
    /// it starts empty.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void A_press_goes_to_the_later_sibling_where_two_widgets_overlap()
    {
        var canvas = Canvas();
        Button("Back", canvas, new Vector2(500, 500), new Vector2(400, 400), _log);
        Button("Front", canvas, new Vector2(600, 600), new Vector2(400, 400), _log);

        // Back covers 300 to 700 on both axes and Front 400 to 800, so 550 lies in both and 350 in
        // Back alone.
        Tap(new Vector2(550, 550));
        Tap(new Vector2(350, 350));

        Assert.Equal(["Front down", "Front up", "Front click", "Back down", "Back up", "Back click"], _log);
    }

    [Fact]
    public void Moving_a_widget_to_the_front_of_its_siblings_gives_it_the_press()
    {
        var canvas = Canvas();
        var back = Button("Back", canvas, new Vector2(500, 500), new Vector2(400, 400), _log);
        Button("Front", canvas, new Vector2(500, 500), new Vector2(400, 400), _log);

        // The two buttons cover the same area, so sibling order alone decides; without this call
        // Front would take the press.
        back.Transform.SetAsLastSibling();
        Tap(new Vector2(500, 500));

        Assert.Equal(["Back down", "Back up", "Back click"], _log);
    }

    [Fact]
    public void A_higher_canvas_is_on_top_whatever_the_order_they_were_made_in()
    {
        // The higher canvas is made first, so a router that went by creation order would choose
        // the other one.
        var top = Canvas(sortOrder: 5);
        var bottom = Canvas(sortOrder: 0);
        Button("Top", top, new Vector2(500, 500), new Vector2(300, 300), _log);
        Button("Bottom", bottom, new Vector2(500, 500), new Vector2(300, 300), _log);

        Tap(new Vector2(500, 500));

        Assert.Equal(["Top down", "Top up", "Top click"], _log);
    }

    [Fact]
    public void A_full_screen_blocker_swallows_the_press()
    {
        var canvas = Canvas();
        Button("Button", canvas, new Vector2(540, 960), new Vector2(400, 200), _log);
        var blocker = Widget("Blocker", canvas, Vector2.Zero, Vector2.Zero).Stretch();
        // An image with alpha 0 still catches presses, which lets an invisible widget block the
        // screen.
        blocker.GameObject.AddComponent<Image>().Alpha = 0;

        PointerInput.QueuePointer(PointerEventKind.Down, Px(new Vector2(540, 960)));
        Frame();
        // The raw input still reports the press; world code has to look at PressConsumed before it
        // acts on it.
        Assert.True(PointerInput.PointerDown);
        Assert.True(UIInput.PressConsumed);
        PointerInput.QueuePointer(PointerEventKind.Up, Px(new Vector2(540, 960)));
        Frame();

        Assert.Empty(_log);
        Assert.True(UIInput.PressConsumed, "the world must not take the release either");

        // With the blocker gone the same tap reaches the button, which shows that the blocker
        // alone held it back.
        blocker.GameObject.SetActive(false);
        Tap(new Vector2(540, 960));
        Assert.Equal(["Button down", "Button up", "Button click"], _log);
    }

    [Fact]
    public void A_press_where_no_widget_is_reaches_the_world()
    {
        var canvas = Canvas();
        Button("Button", canvas, new Vector2(540, 1700), new Vector2(400, 200), _log);

        // The button covers Y 1600 to 1800, so a press at 500 meets no widget.
        PointerInput.QueuePointer(PointerEventKind.Down, Px(new Vector2(540, 500)));
        Frame();

        Assert.True(PointerInput.PointerDown);
        Assert.False(UIInput.PressConsumed);
        Assert.False(UIInput.PointerOverWidget);
    }

    [Fact]
    public void The_consumed_flag_clears_the_frame_after_the_release()
    {
        var canvas = Canvas();
        Button("Button", canvas, new Vector2(540, 960), new Vector2(400, 200), _log);

        Tap(new Vector2(540, 960));
        // Tap has already run the frame of the release; the flag must outlast that frame so that
        // world code ignores the release as well.
        Assert.True(UIInput.PressConsumed);
        Frame();

        Assert.False(UIInput.PressConsumed);
    }

    [Fact]
    public void A_release_away_from_the_button_is_not_a_click()
    {
        var canvas = Canvas();
        Button("Button", canvas, new Vector2(540, 960), new Vector2(400, 200), _log);

        PointerInput.QueuePointer(PointerEventKind.Down, Px(new Vector2(540, 960)));
        Frame();
        PointerInput.QueuePointer(PointerEventKind.Up, Px(new Vector2(540, 1500)));
        Frame();

        // The button that took the press hears the release even at Y 1500, outside its 860 to
        // 1060, but a click needs the release on the button.
        Assert.Equal(["Button down", "Button up"], _log);
    }

    [Fact]
    public void A_disabled_button_swallows_the_press_but_reports_nothing()
    {
        var canvas = Canvas();
        var button = Button("Button", canvas, new Vector2(540, 960), new Vector2(400, 200), _log);
        button.Interactable = false;

        Tap(new Vector2(540, 960));

        Assert.Empty(_log);
        // The press is still consumed, so a tap on a disabled button does not fall through to the
        // world behind it.
        Assert.True(UIInput.PressConsumed);
    }

    [Fact]
    public void A_press_on_a_label_inside_a_button_reaches_the_button()
    {
        var canvas = Canvas();
        var button = Button("Button", canvas, new Vector2(540, 960), new Vector2(400, 200), _log);
        var label = Widget("Label", button.GameObject, Vector2.Zero, Vector2.Zero).Stretch();
        // The label's image is the topmost hit but has no press handler, so the press must climb
        // to the button on its parent.
        label.GameObject.AddComponent<Image>();

        Tap(new Vector2(540, 960));

        Assert.Equal(["Button down", "Button up", "Button click"], _log);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_presses_through()
    {
        var canvas = Canvas();
        Button("Below", canvas, new Vector2(540, 960), new Vector2(400, 200), _log);
        var overlay = Widget("Overlay", canvas, Vector2.Zero, Vector2.Zero).Stretch();
        overlay.GameObject.AddComponent<Image>();
        // Without the group this full-screen image would take the press, as it is the later
        // sibling.
        overlay.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        Tap(new Vector2(540, 960));

        Assert.Equal(["Below down", "Below up", "Below click"], _log);
    }

    [Fact]
    public void Pressing_tints_the_button_and_releasing_restores_its_colour()
    {
        var canvas = Canvas();
        var button = Button("Button", canvas, new Vector2(540, 960), new Vector2(400, 200));
        var image = button.GetComponent<Image>()!;
        image.Color = Mathematics.Color.Green;
        Frame();

        PointerInput.QueuePointer(PointerEventKind.Down, Px(new Vector2(540, 960)));
        Frame();
        Assert.NotEqual(Mathematics.Color.Green, image.Color);
        Assert.True(button.IsPressed);

        PointerInput.QueuePointer(PointerEventKind.Up, Px(new Vector2(540, 960)));
        Frame();
        // The colour must come back exactly, so the tint may not be worked out from the already
        // tinted value.
        Assert.Equal(Mathematics.Color.Green, image.Color);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark()
    {
        var canvas = Canvas();
        var rt = Widget("Toggle", canvas, new Vector2(540, 960), new Vector2(200, 100));
        rt.GameObject.AddComponent<Image>();
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var mark = new GameObject("Mark", rt.Transform);
        toggle.Checkmark = mark;
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;
        Frame();
        Assert.False(mark.ActiveSelf);

        Tap(new Vector2(540, 960));
        Assert.True(toggle.IsOn);
        Assert.True(mark.ActiveSelf);

        // The silent setter must still update the checkmark; only the event is left out, so
        // changes holds the one entry from the tap.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(mark.ActiveSelf);
        Assert.Equal([true], changes);
    }

    [Fact]
    public void A_slider_takes_the_value_under_the_press_follows_a_drag_and_stays_within_0_and_1()
    {
        var canvas = Canvas();
        var rt = Widget("Slider", canvas, new Vector2(540, 960), new Vector2(800, 100));
        rt.GameObject.AddComponent<Image>();
        var slider = rt.GameObject.AddComponent<Slider>();
        var fill = Widget("Fill", rt.GameObject, new Vector2(400, 50), new Vector2(800, 100)).GameObject.AddComponent<Image>();
        // The fill covers the whole slider, so it is taken out of hit testing to leave the press
        // to the slider.
        fill.RaycastTarget = false;
        slider.Fill = fill;
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        Frame();

        // The slider runs from X 140 to 940, so 340 gives 200 / 800 = 0.25 and, below, 740 gives
        // 600 / 800 = 0.75.
        PointerInput.QueuePointer(PointerEventKind.Down, Px(new Vector2(340, 960)));
        Frame();
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(0.25f, fill.FillAmount, 3);

        PointerInput.QueuePointer(PointerEventKind.Move, Px(new Vector2(740, 960)));
        Frame();
        Assert.Equal(0.75f, slider.Value, 3);
        // X 1100 is beyond the slider's right end, yet the drag still belongs to it: 960 / 800 =
        // 1.2 is clamped to 1.
        PointerInput.QueuePointer(PointerEventKind.Move, Px(new Vector2(1100, 960)));
        Frame();
        PointerInput.QueuePointer(PointerEventKind.Up, Px(new Vector2(1100, 960)));
        Frame();

        Assert.Equal(1f, slider.Value);
        // One change each for the press and the two moves; the release at the same point adds
        // none.
        Assert.Equal(3, values.Count);
        // NaN becomes 0, and the silent setter leaves the count at 3.
        slider.SetValueWithoutNotify(float.NaN);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void A_touch_panel_hears_down_moves_and_up_of_its_press()
    {
        var canvas = Canvas();
        var panel = Widget("TouchPanel", canvas, Vector2.Zero, Vector2.Zero).Stretch();
        panel.GameObject.AddComponent<Image>().Alpha = 0;
        var recorder = panel.GameObject.AddComponent<TouchRecorder>();

        // The four events are queued before any frame runs; both moves must arrive, in order and
        // not merged into one.
        PointerInput.QueuePointer(PointerEventKind.Down, Px(new Vector2(100, 100)));
        PointerInput.QueuePointer(PointerEventKind.Move, Px(new Vector2(110, 100)));
        PointerInput.QueuePointer(PointerEventKind.Move, Px(new Vector2(120, 100)));
        PointerInput.QueuePointer(PointerEventKind.Up, Px(new Vector2(120, 100)));
        Frame();
        Frame();

        Assert.Equal(["down", "move", "move", "up"], recorder.Log);
    }

    /// <summary>
    /// Takes part in routing through the pointer handler interfaces it implements; the image beside
    /// it supplies the area that can be hit.
    /// </summary>
    private sealed class TouchRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerMoveHandler
    {
        public List<string> Log { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Log.Add("down");

        public void OnPointerMove(PointerEventData eventData) => Log.Add("move");

        public void OnPointerUp(PointerEventData eventData) => Log.Add("up");
    }
}

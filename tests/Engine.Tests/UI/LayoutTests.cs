/*
 * Checks the geometry of UI widgets: canvas scaling, anchors, pivots, image fill, row and grid
 * layouts, and scroll views. Widgets are placed in reference units on a 1080 x 1920 canvas, while
 * ScreenRect and ScreenPosition are in screen pixels. Unless a test sets the screen size, one unit
 * is half a pixel, which is where the factors 0.5 and 2 come from. Y grows downwards, so content
 * scrolled up has a negative AnchoredPosition.Y. The scroll tests send input through the engine's
 * queue or a script and need frames to run before they read the result.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Pindle.Tests;
using Xunit;
using static Engine.Tests.UI.UIFixture;
using PointerInput = Engine.Input.Input;

namespace Engine.Tests.UI;

public sealed class LayoutTests : EngineTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    public void The_canvas_scales_reference_units_to_the_screen(int width, int height)
    {
        // The three sizes share the 9:16 shape of the reference, so one factor serves both axes.
        // At 540 x 960 it is 0.5, and the box's left edge, 540 - 200 / 2 = 440 units, lands at
        // pixel 220.
        Screen.SetSize(width, height);
        var canvas = Canvas();
        var rt = Widget("Box", canvas, new Vector2(540, 960), new Vector2(200, 100));
        var k = width / 1080f;

        var rect = rt.ScreenRect;

        Assert.Equal(new Engine.UI.Rect(440 * k, 910 * k, 200 * k, 100 * k), rect);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_with_their_insets()
    {
        var canvas = Canvas();
        var panel = Widget("Panel", canvas, new Vector2(540, 960), new Vector2(800, 600));
        // Stretch replaces the point anchors and the zero size that Widget gave, so the size now
        // comes from the panel less 50 on each side.
        var inner = Widget("Inner", panel.GameObject, Vector2.Zero, Vector2.Zero).Stretch(50);

        Assert.Equal(new Vector2(700, 500), inner.Size);
        // The panel's top-left is (540 - 400, 960 - 300) = (140, 660); the inset of 50 makes it
        // (190, 710), halved for pixels.
        Assert.Equal(new Engine.UI.Rect(190 * 0.5f, 710 * 0.5f, 350, 250), inner.ScreenRect);
    }

    [Fact]
    public void Scaling_a_panel_scales_its_children_about_its_pivot()
    {
        var canvas = Canvas();
        var panel = Widget("Panel", canvas, new Vector2(540, 960), new Vector2(800, 600));
        var child = Widget("Child", panel.GameObject, new Vector2(0, 0), new Vector2(100, 100));
        var before = child.ScreenRect;

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var after = child.ScreenRect;

        Assert.Equal(before.Width * 0.5f, after.Width, 3);
        // The panel's pivot in pixels. The child sits on the panel's top-left corner, (-200, -150)
        // pixels from here, and must end at (-100, -75).
        var centre = new Vector2(270, 480);
        Assert.Equal((before.Center - centre) * 0.5f, after.Center - centre);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped_and_cuts_the_image(float set, float expected)
    {
        var image = Make("Bar").AddComponent<Image>();
        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
        var rect = new Engine.UI.Rect(0, 0, 400, 100);
        Assert.Equal(new Engine.UI.Rect(0, 0, 400 * expected, 100), image.FilledRect(rect));
        image.FillMethod = FillMethod.Vertical;
        // A vertical fill keeps the bottom edge: 0.25 of a height of 100 gives Y 75 and height 25.
        // The horizontal fill above keeps the left edge.
        Assert.Equal(new Engine.UI.Rect(0, 100 - (100 * expected), 400, 100 * expected), image.FilledRect(rect));
    }

    [Fact]
    public void A_row_layout_lines_children_up_and_fits_its_content()
    {
        var canvas = Canvas();
        var list = Widget("List", canvas, new Vector2(540, 0), new Vector2(600, 0));
        // With the pivot on the top edge, the list grows downwards from Y 0 when FitContent
        // changes its height.
        list.Pivot = new Vector2(0.5f, 0);
        var layout = list.GameObject.AddComponent<RowLayout>();
        layout.Spacing = 10;
        layout.Padding = 20;
        layout.FitContent = true;
        // ToList makes the items once, here; a lazy Select would create new widgets on each
        // enumeration.
        var items = Enumerable.Range(0, 3).Select(i => Widget("Item " + i, list.GameObject, Vector2.Zero, new Vector2(200, 100))).ToList();
        var hidden = Widget("Hidden", list.GameObject, Vector2.Zero, new Vector2(200, 100));
        hidden.GameObject.SetActive(false);

        // No frame has run: reading ScreenRect must already give the laid-out position.
        var tops = items.Select(i => i.ScreenRect.Y * 2).ToList();

        // The inactive child takes no room; counted, it would add 100 + 10 to the height.
        Assert.Equal(new Vector2(600, 20 + 100 + 10 + 100 + 10 + 100 + 20), list.Size);
        Assert.Equal([20f, 130f, 240f], tops);
        Assert.All(items, i => Assert.Equal(540f, i.ScreenRect.Center.X * 2, 3));
    }

    [Fact]
    public void A_grid_layout_fills_rows_of_cells()
    {
        var canvas = Canvas();
        var grid = Widget("Grid", canvas, new Vector2(540, 960), new Vector2(700, 700));
        var layout = grid.GameObject.AddComponent<GridLayout>();
        layout.Columns = 3;
        layout.CellSize = new Vector2(200, 200);
        layout.Spacing = new Vector2(50, 50);
        var cells = Enumerable.Range(0, 4).Select(i => Widget("Cell " + i, grid.GameObject, Vector2.Zero, Vector2.Zero)).ToList();

        // Three cells of 200 and two gaps of 50 fill the width of 700, so the fourth cell starts a
        // new row. It lies 200 + 50 = 250 units down, which is 125 pixels.
        var fourth = cells[3].ScreenRect;
        var second = cells[1].ScreenRect;

        Assert.Equal(new Vector2(200, 200), cells[0].Size);
        Assert.Equal(540f, second.Center.X * 2, 3);
        Assert.Equal(cells[0].ScreenRect.X, fourth.X, 3);
        Assert.Equal(cells[0].ScreenRect.Y + 125, fourth.Y, 3);
    }

    [Fact]
    public void A_scroll_view_drags_its_content_clips_it_and_scrolls_back_to_the_top()
    {
        var canvas = Canvas();
        var view = Widget("Scroll", canvas, new Vector2(540, 960), new Vector2(800, 1000));
        var scroll = view.GameObject.AddComponent<ScrollView>();
        view.GameObject.AddComponent<Image>();
        var content = Widget("Content", view.GameObject, Vector2.Zero, new Vector2(800, 3000));
        // A pivot at the top-left makes AnchoredPosition the content's offset from the view's
        // corner, 0 when scrolled to the top.
        content.Pivot = Vector2.Zero;
        scroll.Content = content;
        var clicks = 0;
        // The view's top-left is (140, 460), so the button's centre is at (540, 660) on the
        // canvas, where the drag starts.
        var button = Button("Row", content.GameObject, new Vector2(400, 200), new Vector2(600, 150));
        button.Clicked += () => clicks++;
        Frame();

        // Drag up by 400 reference units starting on the button: the content scrolls and the button is not clicked.
        PointerInput.QueuePointer(PointerEventKind.Down, Px(new Vector2(540, 660)));
        Frame();
        PointerInput.QueuePointer(PointerEventKind.Move, Px(new Vector2(540, 460)));
        Frame();
        PointerInput.QueuePointer(PointerEventKind.Move, Px(new Vector2(540, 260)));
        Frame();
        PointerInput.QueuePointer(PointerEventKind.Up, Px(new Vector2(540, 260)));
        Frame();

        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y <= -400, $"content at {content.AnchoredPosition.Y}");
        // The content can travel 3000 - 1000 = 2000 units, so a drag of 400 gives 0.2. The range
        // leaves room for a longer scroll.
        Assert.InRange(scroll.NormalizedPosition.Y, 0.19f, 1f);

        // The button has scrolled out of the viewport: a press where it now is does not reach it.
        var buttonCentre = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        // The centre is now at canvas Y 260 or less, above the view's top edge at 460.
        Assert.False(UIInput.WidgetAt(buttonCentre) is { } w && w.GameObject == button.GameObject);

        scroll.ScrollToTop();
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Tap(new Vector2(540, 660));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scrolling_stops_at_the_ends()
    {
        var canvas = Canvas();
        var view = Widget("Scroll", canvas, new Vector2(540, 960), new Vector2(800, 1000));
        var scroll = view.GameObject.AddComponent<ScrollView>();
        var content = Widget("Content", view.GameObject, Vector2.Zero, new Vector2(800, 1500));
        content.Pivot = Vector2.Zero;
        scroll.Content = content;

        scroll.NormalizedPosition = new Vector2(0, 5);
        // The travel is 1500 - 1000 = 500, so 5 is clamped to 1 and gives -500.
        Assert.Equal(-500f, content.AnchoredPosition.Y);

        scroll.NormalizedPosition = new Vector2(0, -1);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_mouse_wheel_over_a_scroll_view_scrolls_it_and_stops_at_the_ends()
    {
        var canvas = Canvas();
        var view = Widget("Scroll", canvas, new Vector2(540, 960), new Vector2(800, 1000));
        var scroll = view.GameObject.AddComponent<ScrollView>();
        view.GameObject.AddComponent<Image>();
        var content = Widget("Content", view.GameObject, Vector2.Zero, new Vector2(800, 1500));
        content.Pivot = Vector2.Zero;
        scroll.Content = content;
        Button("Row", content.GameObject, new Vector2(400, 200), new Vector2(600, 150));
        Frame();

        // Two notches towards the user over a row of the list (the wheel reaches the view through the
        // button that covers it), two back, then far beyond each end; a turn beside the view does nothing.
        PointerInput.SetSources(ScriptedInput.Parse("""
            0.1 scroll 540 660 -2
            0.3 scroll 540 660 2
            0.5 scroll 540 960 -10
            0.7 scroll 540 960 10
            0.9 scroll 50 960 -3
            """));
        var at = new List<float>();
        // Samples at 0.2, 0.4 and so on up to 1.0, one after each scripted turn. The limit of 1.1
        // keeps rounding in t from changing the count.
        for (var t = 0.2; t < 1.1; t += 0.2)
        {
            Step(0.2);
            at.Add(content.AnchoredPosition.Y);
        }

        var notch = ScrollView.WheelStep;
        // These values hold only for a WheelStep from 50 to 250: ten notches must reach the end at
        // -500 and two must not pass it. The last turn, at X 50, is left of the view's edge at
        // 140.
        Assert.Equal(new[] { -2 * notch, 0f, -500f, 0f, 0f }, at);
    }

    [Fact]
    public void Setting_a_screen_position_puts_the_pivot_there_inside_a_scaled_parent()
    {
        var canvas = Canvas();
        var panel = Widget("Panel", canvas, new Vector2(540, 960), new Vector2(800, 600));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var coin = Widget("Coin", panel.GameObject, new Vector2(100, 100), new Vector2(80, 80));

        // Canvas and panel scale together make 0.25 pixel a unit, and the panel's corner is at
        // pixel (170, 405). The setter therefore has to reach a local position of (920, 1180),
        // outside the panel.
        coin.ScreenPosition = new Vector2(400, 700);

        Assert.True(Vector2.Distance(new Vector2(400, 700), coin.ScreenPosition) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(400, 700), coin.ScreenRect.Center) < 1e-3f);
    }
}

/*
 * Drives buttons, the mouse cursor and the two touch layers through queued pointer events and
 * stepped frames, then reads back scale, cursor shape and screen state. The fixture has already
 * shown the HUD, so its pause button serves as the common target: whether the pause screen opens
 * tells whether a press got through to it.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.UI;

public sealed class ButtonFeedbackTests : LevelMenuFixture
{
    [Fact]
    public void A_pressed_button_grows_to_1_1_times_in_0_15_s_and_comes_back_on_release_also_while_paused()
    {
        Pause.Show();
        Frame();
        var button = Pause.ButtonContinue!;
        var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;

        Input.QueuePointer(PointerEventKind.Down, at);
        Frame();
        // 0.1 s is inside the 0.15 s growth, so the scale must lie strictly between 1 and 1.1; the
        // next step reaches 0.2 s, past its end.
        Step(0.1);
        Assert.InRange(button.Transform.LocalScale.X, 1.01f, 1.099f);
        Step(0.1);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);
        // The time scale is still 0 here, so the growth cannot depend on scaled time.
        Assert.Equal(0f, Time.TimeScale);

        Input.QueuePointer(PointerEventKind.Up, at);
        Frame();
        Step(0.2);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_cursor_is_a_hand_over_a_button_and_the_arrow_elsewhere()
    {
        Assert.NotNull(UIManager.Get<MouseCursorController>());
        MouseCursor.Shown = true;
        var over = Hud.ButtonPause!.GetComponent<RectTransform>()!.ScreenRect.Center;

        Input.QueuePointer(PointerEventKind.Move, over);
        Frame();
        Assert.Equal(CursorShape.PointingHand, MouseCursor.Shape);

        Input.QueuePointer(PointerEventKind.Move, over + new System.Numerics.Vector2(0, 200));
        Frame();
        Assert.Equal(CursorShape.Default, MouseCursor.Shape);
    }

    [Fact]
    public void The_drawn_cursor_is_not_drawn_before_the_screens_are_set_up_and_shows_when_asked()
    {
        // The screens are built during the loading picture and set up only after it.
        var cursor = SettingsScreens.BuildCursor(new GameObject("Screens").Transform);
        Frame();
        Assert.False(cursor.Cursor!.GameObject.ActiveInHierarchy);

        cursor.Initialize();
        cursor.Show(true);
        Assert.True(cursor.Cursor.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_touch_panel_raises_its_events_only_while_shown_and_the_blocker_swallows_presses()
    {
        var touch = UIManager.Get<Game.Scripts.UI.Touch.TouchController>()!;
        var downs = 0;
        var ups = 0;
        touch.EventOnTouchDown += () => downs++;
        touch.EventOnTouchUp += () => ups++;

        // With the panel hidden this tap goes through and opens the pause, which is closed again
        // so that the later checks start from a closed screen.
        Tap(Hud.ButtonPause!);
        Assert.Equal((0, 0), (downs, ups));
        Pause.Hide();

        touch.Show();
        Tap(Hud.ButtonPause!);
        Assert.Equal((1, 1), (downs, ups));
        Assert.False(Pause.Active);
        touch.Hide();

        var blocker = UIManager.Get<Game.Scripts.UI.LockTouchController>()!;
        blocker.Show();
        Tap(Hud.ButtonPause!);
        Assert.False(Pause.Active);
        blocker.Hide();
        // The same tap works once the blocker is hidden, which shows that the blocker alone held
        // it back.
        Tap(Hud.ButtonPause!);
        Assert.True(Pause.Active);
    }
}

/*
 * Plays two small levels headless to check what an arrow at the screen edge does when the ball
 * reaches it, when nothing reaches it, and when it is locked. Each test loads a level, wakes
 * sleeping objects by name and lets game time run with Step or RunUntil. It then reads the arrow,
 * the camera and whether the attack has started. Wake-ups come after the first position checks,
 * because waking starts the timed behaviour.
 */
using Engine;
using Engine.Rendering;
using Game.Games.Pindle;
using Xunit;

namespace Game.Tests.Hints;

public sealed class ArrowLevelTests : HintsLevelTest
{
    [Fact]
    public void The_ball_rolling_into_the_armed_arrow_glides_the_camera_to_the_next_screen_and_cancels_the_attack()
    {
        Load("HintsTwoScreens");
        var arrow = Find<Arrow>("Arrow");
        var camera = Find<LocationCameraController>("CameraRig").GetCamera()!.Transform;
        // Taking the pixel column Screen.Width at the camera's distance from the plane z = 0 gives
        // the world x of the right edge there. The arrow must stand 1.6 / 1.5, about 1.07 units,
        // inside it.
        var edge = Camera.Main!.ScreenToWorldPoint(new System.Numerics.Vector3(Screen.Width, 0, -camera.Position.Z)).X;
        Assert.True(arrow.IsActive);
        Assert.Equal(edge - (1.6f / 1.5f), arrow.Transform.Position.X, 0.01f);

        Wake("Ball");
        var woke = Time.GameTime;
        var reached = RunUntil(() => !arrow.IsActive, 3, "the ball reaching the arrow");
        Assert.True(reached - woke < arrow.AttackDelay, $"the ball took {reached - woke:F2} s");
        Assert.False(arrow.GameObject.ActiveSelf);

        // After 0.6 s the camera must still be at least one unit from both ends, which tells a
        // glide from a jump; 1.3 s after the arrow was reached it has arrived.
        Step(0.6);
        Assert.InRange(camera.LocalPosition.X, 1f, arrow.NextCameraPosition.X - 1f);
        Step(0.7);
        Assert.Equal(arrow.NextCameraPosition.X, camera.LocalPosition.X, 0.01f);

        Step(3);
        Assert.False(Enemies.AttackStarted);
        Assert.NotEqual(Arrow.FlashState, arrow.GetComponent<Animator>()!.CurrentState);
        var ball = Placement("Ball").Position;
        Assert.InRange(ball.X, 8f, 12f);
        Assert.True(ball.Y < -6.5f, "the ball lies in the pit");

        Wake("Door");
        RunUntil(() => Enemies.AttackStarted, 8, "the attack");
        RunUntil(() => WinShownAt.Count > 0, 15, "the win");
        Assert.Empty(FailShownAt);
    }

    [Fact]
    public void An_arrow_the_ball_never_reaches_flashes_3_s_after_the_first_wake_up_and_starts_the_attack_1_s_later()
    {
        Load("HintsArrowFlash");
        var animator = Find<Arrow>("Arrow").GetComponent<Animator>()!;
        var locked = Find<Arrow>("LockedArrow");
        double woke = -1;
        // Keeps the time of the first wake-up: -1 means none yet, and later wake-ups leave the
        // value alone.
        SleepWakeupEntity.StaticEventOnWakeup += _ => woke = woke < 0 ? Time.GameTime : woke;

        Wake("Plank");
        var flash = RunUntil(() => animator.CurrentState == Arrow.FlashState, 4, "the flash");
        Assert.Equal(3.0, flash - woke, 1);
        Assert.False(Enemies.AttackStarted);
        var attack = RunUntil(() => Enemies.AttackStarted, 2, "the attack");
        Assert.Equal(1.0, attack - flash, 1);

        Assert.True(locked.IsActive);
        Assert.Null(locked.GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void A_locked_arrow_waits_for_its_listed_object_and_never_starts_the_attack()
    {
        Load("HintsArrowFlash");
        var locked = Find<Arrow>("LockedArrow");
        var camera = Find<LocationCameraController>("CameraRig").GetCamera()!;
        var edge = camera.ScreenToWorldPoint(new System.Numerics.Vector3(0, 0, -camera.Transform.Position.Z)).X;
        Assert.Equal(edge + (1.6f / 1.5f), locked.Transform.Position.X, 0.05f);

        Wake("Crate");
        // Five seconds outlast the 3 s after which the unlocked arrow of this same level flashes.
        Step(5);
        Assert.True(locked.IsActive);
        Assert.Null(locked.GetComponent<Animator>()!.CurrentState);
    }
}

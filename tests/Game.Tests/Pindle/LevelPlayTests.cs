/*
 * Loads small fixture levels and plays them with scripted taps and key presses, checking waking,
 * undo, the enemy attack and the win or loss that follows. The base class supplies the loading,
 * the stepping and the lists of times at which the end screens appeared. RunUntil returns the game
 * time at which its condition was met, so most timing checks subtract two such times and allow a
 * small range. Objects begin asleep unless the level wakes them, and the attack starts by itself
 * once awake objects have come to rest or a time limit has passed.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Game.Games.Pindle;
using Game.Scripts;
using Xunit;

namespace Game.Tests.Pindle;

/// <summary>Whole test levels played by scripted taps, with the timings of the attack, the win and the loss.</summary>
public class LevelPlayTests : PindleLevelTest
{
    [Fact]
    public void A_shelter_survives_and_the_win_comes_2_s_after_the_last_batch()
    {
        Load("PindleShelter");
        Assert.True(Entity("Ball").IsSleep);
        // A sleeping object is flattened to 0.3 along z; waking the roof brings it to 1.6 further
        // down.
        Assert.Equal(0.3f, Placement("Roof").LocalScale.Z, 3);

        double lastWake = 0;
        // Every wake-up overwrites the time, so after the loop and the roof it holds the last one,
        // from which the attack delay is measured.
        SleepWakeupEntity.StaticEventOnWakeup += _ => lastWake = Time.GameTime;
        foreach (var name in new[] { "Ball", "CrateLeft", "CrateRight" })
        {
            Wake(name);
            Step(0.6);
        }

        Wake("Roof");
        Assert.False(Entity("Roof").IsSleep);
        Assert.Equal(1.6f, Placement("Roof").LocalScale.Z, 3);

        var attack = RunUntil(() => Enemies.AttackStarted, 8, "the attack");
        // The range covers the time the objects need to settle before the rest test passes.
        Assert.InRange(attack - lastWake, 0.9, 2.6);
        Assert.False(Gameplay.IsActive);

        var lastBatch = RunUntil(() => Enemies.AttackOver, 10, "the last batch");
        Assert.Equal(100, Enemies.BatchesThrown);
        var win = RunUntil(() => WinShownAt.Count > 0, 4, "the win");
        // Measured from the last batch and not from the start of the attack, with room for a few
        // frames round 2 s.
        Assert.InRange(win - lastBatch, 1.95, 2.1);
        Assert.Empty(FailShownAt);
        Assert.Equal(LevelEndNotice.WinText, LevelEndNotice.Shown);
        // The win freezes the bodies by making them kinematic.
        Assert.True(Find<Rigidbody>("Ball").IsKinematic);

        // The frozen scene goes on being stepped behind the win screen.
        var roof = Placement("Roof").Position;
        Step(1);
        Assert.Equal(roof, Placement("Roof").Position);
    }

    [Fact]
    public void An_enemy_kills_the_ball_and_the_fail_screen_follows_1_2_s_later()
    {
        Load("PindleExposed");
        var died = new List<double>();
        // Subscribed before the ball is woken so that its death cannot be missed.
        Orange.EventDieFromEnemy += _ => died.Add(Time.GameTime);
        Wake("Ball");
        RunUntil(() => died.Count > 0, 15, "the ball's death");
        Assert.True(Find<Orange>("Ball").DieContent!.ActiveSelf);

        RunUntil(() => FailShownAt.Count > 0, 3, "the fail screen");
        Assert.InRange(FailShownAt[0] - died[0], 1.15, 1.25);
        // Three more seconds of play give a repeated death or fail screen time to show up before
        // the counts are checked.
        Step(3);
        Assert.Single(died);
        Assert.Single(FailShownAt);
        Assert.Equal(1, FailReports);
        Assert.Empty(WinShownAt);
        Assert.Equal(LevelEndNotice.FailText, LevelEndNotice.Shown);
    }

    [Fact]
    public void A_ball_that_falls_off_fails_the_level_at_once()
    {
        Load("PindleFall");
        var fell = new List<double>();
        Orange.EventDieFromOutOfScreen += _ => fell.Add(Time.GameTime);
        Wake("Ball");
        RunUntil(() => fell.Count > 0, 6, "the fall");
        // Exact equality: the fail screen comes in the same step as the fall, unlike the 1.2 s
        // delay after an enemy's hit.
        Assert.Equal(fell[0], FailShownAt.Single());
        Assert.False(Find<Orange>("Ball").GameObject.ActiveSelf);
        Step(1);
        Assert.Equal(1, FailReports);
    }

    [Fact]
    public void An_overlap_refuses_a_wake_up_but_not_a_wake_on_start()
    {
        Load("PindleOverlap");
        // This crate is awake from the start even though it overlaps a plank, so the overlap test
        // applies to taps only.
        Assert.False(Entity("EagerCrate").IsSleep);

        // The crate overlaps a sleeping plank; the low plank overlaps the awake eager crate.
        foreach (var name in new[] { "Crate", "LowPlank" })
        {
            Wake(name);
            // A refused wake-up leaves the object asleep and unselected, but locked for a while.
            Assert.True(Entity(name).IsSleep, name);
            Assert.False(Entity(name).Selected, name);
            Assert.True(Entity(name).IsLock, name);
        }

        // The lock of a refused object has run out after 1.1 s, so it can be tried again.
        Step(1.1);
        Assert.False(Entity("Crate").IsLock);
    }

    [Fact]
    public void A_press_that_a_widget_over_the_level_takes_wakes_nothing()
    {
        Load("PindleShelter");
        var ball = Entity("Ball");
        var cover = Make("Cover");
        cover.AddComponent<Engine.UI.Canvas>();
        // Stretched over the whole screen, so the tap on the ball lands on the image first.
        cover.AddComponent<Engine.UI.RectTransform>().Stretch();
        cover.AddComponent<Engine.UI.Image>();

        Tap("Ball");
        Step(0.2);
        Assert.True(ball.IsSleep);

        // The same tap works once the cover is gone, which shows that the cover was what stopped
        // the first one.
        Component.Destroy(cover);
        Frame();
        Tap("Ball");
        Step(0.2);
        Assert.False(ball.IsSleep);
    }

    [Fact]
    public void A_press_dragged_away_wakes_nothing_and_one_dragged_back_wakes()
    {
        Load("PindleShelter");
        var ball = Entity("Ball");
        var at = ScreenOf(ball.Transform.Position);
        // Drag distances are fractions of the screen height, so the test does not depend on the
        // resolution.
        var h = Engine.Rendering.Screen.Height;

        Input.QueuePointer(PointerEventKind.Down, at);
        Frame();
        Assert.True(ball.Selected);
        // A move of 0.2 of the height drops the selection while the pointer is still down.
        Input.QueuePointer(PointerEventKind.Move, at + new Vector2(0, -0.2f * h));
        Frame();
        Assert.False(ball.Selected);
        // Released out there, the press ends without waking the ball.
        Input.QueuePointer(PointerEventKind.Up, at + new Vector2(0, -0.2f * h));
        Frame();
        Step(0.1);
        Assert.True(ball.IsSleep);

        Input.QueuePointer(PointerEventKind.Down, at);
        Frame();
        Input.QueuePointer(PointerEventKind.Move, at + new Vector2(0, -0.2f * h));
        Frame();
        // The pointer comes back to about 0.11 of the height from the press (0.05 across, 0.1
        // down), which selects the ball again although it is not back at the starting point.
        Input.QueuePointer(PointerEventKind.Move, at + new Vector2(0.05f * h, -0.1f * h));
        Frame();
        Assert.True(ball.Selected);
        Input.QueuePointer(PointerEventKind.Up, at + new Vector2(0.05f * h, -0.1f * h));
        Frame();
        Step(0.1);
        Assert.False(ball.IsSleep);
    }

    [Fact]
    public void A_removed_plank_is_knocked_along_z_once_after_the_tap_lock_of_1_s()
    {
        Load("PindleRemove");
        // The first tap wakes the plank and starts its lock; the later taps try to remove it.
        Tap("Plank");
        var plank = Entity("Plank");
        Assert.True(plank.IsLock);

        // The tap lock lasts 1 s from the wake-up: a tap released 0.93 s after it is ignored, one 1.07 s after removes.
        Step(0.9);
        Tap("Plank");
        Assert.False(plank.IsRemoved, "a tap within the first second removed the plank");
        Step(0.1);
        Tap("Plank");
        Assert.True(plank.IsRemoved, "a tap after the first second did not remove the plank");
        // A removed plank changes layer, which the test identifies by name and not by number.
        Assert.Equal("WithStaticOnly", Layers.LayerToName(plank.GameObject.Layer));
        Step(0.3);
        Assert.True(plank.Transform.Position.Z > 1f, $"z = {plank.Transform.Position.Z}");
        Tap("Plank");
        // The tap on the plank already removed must not play the removal sound a second time.
        Assert.Single(Played, s => s == "RemoveObject_2");
    }

    [Fact]
    public void Undo_plays_the_fall_back_and_the_plank_sleeps_where_it_hung()
    {
        Load("PindleUndo");
        var plank = Find<DefaultLevelObject>("Plank");
        // Taken before the wake-up, as this is the place that undo has to bring the plank back to.
        var hung = plank.Transform.Position;
        Wake("Plank");
        var recorder = plank.MotionRecording!;
        // The recording stops by itself; waiting for that gives undo a complete fall to play back.
        RunUntil(() => !recorder.IsRecording, 6, "the end of the recording");
        // Makes sure the plank really fell, otherwise the distance check below would pass without
        // any undo.
        Assert.True(plank.Transform.Position.Y < hung.Y - 5);

        PressKey(Key.Z);
        RunUntil(() => plank.IsSleep, 6, "the plank's sleep");
        // Two physics steps of falling from rest, with room for the step of the wake-up itself.
        const float twoSteps = 0.02f;
        Assert.True(Vector3.Distance(hung, plank.Transform.Position) <= twoSteps, $"{plank.Transform.Position} vs {hung}");
        // Undo restores the whole sleeping state: the flat scale, a trigger collider and a
        // kinematic body.
        Assert.Equal(0.3f, plank.Transform.LocalScale.Z, 3);
        Assert.True(plank.GetComponent<Collider>()!.IsTrigger);
        Assert.True(plank.MyRigidbody!.IsKinematic);
    }

    [Fact]
    public void Undo_waits_while_a_screen_has_paused_the_game()
    {
        Load("PindleUndo");
        var plank = Find<DefaultLevelObject>("Plank");
        Wake("Plank");
        RunUntil(() => !plank.MotionRecording!.IsRecording, 6, "the end of the recording");

        Time.TimeScale = 0;
        // A key pressed while time stands still is dropped, not kept for later: three seconds
        // after time resumes the plank is still awake.
        PressKey(Key.Z);
        Time.TimeScale = 1;
        Step(3);
        Assert.False(plank.IsSleep);

        // The recording is still there, so pressing the key again in running time undoes the fall.
        PressKey(Key.Z);
        RunUntil(() => plank.IsSleep, 6, "the plank's sleep");
    }

    [Fact]
    public void Without_a_ball_the_first_object_out_of_the_screen_fails_the_level_once()
    {
        Load("PindleNoBall");
        // In a level with no ball this mode is on, and losing any object counts as the failure.
        Assert.True(Location.Get<DefaultLevelObjectController>()!.MissFailMode);
        Wake("Loose");
        RunUntil(() => FailShownAt.Count > 0, 6, "the fail screen");
        // A second object is sent after the first; the level has already failed, so no second
        // screen may follow.
        Wake("Edge");
        Step(4);
        Assert.Single(FailShownAt);
    }

    [Fact]
    public void Without_a_ball_an_object_pushed_off_the_screen_during_the_attack_loses_and_the_attack_end_wins_nothing()
    {
        Load("PindleNoBallRest");
        Wake("Crate");
        Wake("Crate2");
        RunUntil(() => Enemies.AttackStarted, 10, "the attack");
        Assert.Empty(FailShownAt);

        // An enemy's push, done by hand: the crate is put below the bottom of the screen.
        var crate = Placement("Crate2");
        // Five units below the object's own lower limit, so the out-of-screen test is met on the
        // next check.
        crate.Position = crate.Position with { Y = Find<DefaultLevelObject>("Crate2").MinYDown - 5 };
        RunUntil(() => FailShownAt.Count > 0, 1, "the fail screen");
        RunUntil(() => Enemies.AttackOver, 60, "the end of the attack");
        // Waits past the moment at which the win would be checked, so an empty win list is a real
        // result.
        Step(EnemyController.WinCheckDelay + 1);

        Assert.Single(FailShownAt);
        Assert.Empty(WinShownAt);
    }

    [Fact]
    public void Objects_that_all_wake_on_start_start_the_attack_without_a_tap()
    {
        Load("PindleAllOnStart");
        var tester = Location.Get<StartAttackTester>()!;
        // Allows 0.1 s, since with nothing left to wake the rest test has to begin almost at once.
        var settling = RunUntil(() => tester.IsTesting, 0.1, "the rest test");
        Assert.All(GameObject.FindObjectsOfType<SleepWakeupEntity>(), e => Assert.False(e.IsSleep));
        var attack = RunUntil(() => Enemies.AttackStarted, 8, "the attack");
        Assert.InRange(attack - settling, 0.9, 2.6);
    }

    /// <summary>
    /// The hopper never comes to rest, so the attack waits for the limit of about 6 s. Once it is
    /// marked as ignored the ball alone decides, and the attack comes after 0.9 to 1.6 s.
    /// </summary>
    [Theory]
    [InlineData(false, 6.0, 6.6)]
    [InlineData(true, 0.9, 1.6)]
    public void A_scene_that_keeps_moving_holds_the_attack_until_the_time_limit(bool ignoreHopper, double from, double to)
    {
        Load("PindleHopper");
        if (ignoreHopper)
        {
            // Added before the ball is woken, so that the rest test sees the marker from its
            // start.
            Find<Enemy>("Hopper").GameObject.AddComponent<MotionTestIgnore>();
        }

        Wake("Ball");
        var woke = Time.GameTime;
        var attack = RunUntil(() => Enemies.AttackStarted, 9, "the attack");
        Assert.InRange(attack - woke, from, to);
    }

    /// <summary>
    /// The two cases lie on either side of the 10 degree limit: 15 starts a turn, 5 is left alone.
    /// </summary>
    [Theory]
    [InlineData(15f, true)]
    [InlineData(5f, false)]
    public void A_resting_ball_tilted_beyond_10_degrees_turns_upright(float tilt, bool turns)
    {
        Load("PindleUndo");
        Wake("Ball");
        // Gives the ball time to land and settle, because the turn applies to a resting ball.
        Step(1.5);
        var ball = Find<Orange>("Ball");
        ball.Transform.Rotation = Engine.Mathematics.Rotation.Euler(new Vector3(0, 0, tilt));
        // Clears what speed is left so that the ball counts as resting at the new tilt.
        ball.MyRigidbody!.Velocity = Vector3.Zero;
        ball.MyRigidbody.AngularVelocity = Vector3.Zero;
        Step(0.55);
        Assert.Equal(turns, ball.Rotation!.IsRotating);
        Step(1.2);
        var z = ball.Transform.EulerAngles.Z;
        // Angles run from 0 to 360, so the smaller way round is taken: 359 means 1 degree off
        // upright, not 359.
        var left = MathF.Min(z, 360 - z);
        if (turns)
        {
            Assert.True(left < 1f, $"z = {z}");
        }
        else
        {
            // The bound is 3 and not 5 because physics may rock the untouched ball a little.
            Assert.True(left > 3f, $"z = {z}");
        }
    }

    [Fact]
    public void Three_enemies_per_batch_make_34_batches_the_last_with_one()
    {
        Load("PindleAllOnStart");
        // Set after loading and before the attack starts, which this level does without a tap.
        // With 3 per batch, 33 full batches and one single enemy make 100.
        Enemies.EnemyFrameCount = 3;
        RunUntil(() => Enemies.AttackOver, 10, "the last batch");
        Assert.Equal(34, Enemies.BatchesThrown);
        // A thrown enemy that is no longer alive must also have been switched off.
        Assert.All(Enemies.Enemies, e => Assert.True(e.IsAlive || !e.GameObject.ActiveSelf));
    }

    [Fact]
    public void Each_enemy_a_laser_burns_is_worth_a_coin()
    {
        Load("PindleExposed");
        var before = Game.Scripts.Models.SaveBoxLoader.Load().coins;
        foreach (var enemy in Enemies.Enemies.Take(3))
        {
            enemy.Activate(0, -100);
            // The hit switches the enemy off and adds its coin to the saved record at once, with
            // no win needed.
            enemy.HitLazer();
            Assert.False(enemy.GameObject.ActiveSelf);
        }

        Assert.Equal(before + 3, Game.Scripts.Models.SaveBoxLoader.Load().coins);
    }

    [Fact]
    public void A_camera_move_gives_the_destination_s_limits_at_once()
    {
        Load("PindleUndo");
        var camera = Location.Get<LocationCameraController>()!;
        var plank = Find<DefaultLevelObject>("Plank");
        var bottom = camera.YWorldBottom;
        var limit = plank.MinYDown;
        var cameraAt = camera.GetCamera()!.Transform.LocalPosition;

        // The move takes 1.2 s, but the limits jump by the full 10 units straight away, while the
        // camera itself has not moved yet. Objects are therefore judged by where the camera is
        // going.
        camera.MoveToPosition(cameraAt + new Vector3(0, -10, 0), 1.2f);
        Assert.Equal(bottom - 10, camera.YWorldBottom, 2);
        Assert.Equal(limit - 10, plank.MinYDown, 2);
        Assert.Equal(cameraAt, camera.GetCamera()!.Transform.LocalPosition);
        Step(1.3);
        Assert.Equal(cameraAt.Y - 10, camera.GetCamera()!.Transform.LocalPosition.Y, 2);

        // A limit set by hand replaces the one worked out from the camera, once it is calculated
        // again.
        plank.SetYDown = -7;
        plank.CalculateMinYDown();
        Assert.Equal(-7, plank.MinYDown);
    }

    [Fact]
    public void Shocked_eyes_stop_glancing_and_blink_fast_until_the_ball_sleeps()
    {
        Load("PindleUndo");
        Wake("Ball");
        var eyes = Find<Orange>("Ball").Animation!;
        Assert.True(eyes.IsActieve);
        Assert.Equal(OrangeAnimationController.LookDown, eyes.PupilsAnimator!.CurrentState);

        eyes.PlayShock();
        // Only the start of the name is checked, as the state carries more after the prefix; the
        // exact name is kept to compare later.
        var shock = eyes.CurrentPupilsAnim;
        Assert.StartsWith(OrangeAnimationController.LookUpShock, shock);
        Assert.Equal(new Vector2(0.3f, 0.6f), eyes.PauseBlink);
        // Four seconds is long enough for a normal glance to replace the pupils' state if shock
        // did not hold it.
        Step(4);
        Assert.Equal(shock, eyes.CurrentPupilsAnim);
        Assert.Equal(OrangeAnimationController.Blink, eyes.EyelidsAnimator!.CurrentState);

        // Undo puts the ball back to sleep, and that is what ends the shock: the eyes stop and the
        // state name is cleared.
        PressKey(Key.Z);
        RunUntil(() => Entity("Ball").IsSleep, 3, "the ball's sleep");
        Assert.False(eyes.IsActieve);
        Assert.Equal("", eyes.CurrentPupilsAnim);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Developer_keys_start_the_attack_and_show_the_end_screens_only_when_switched_on(bool aDev)
    {
        GameSettings.DeveloperKeys = aDev;
        try
        {
            Load("PindleUndo");
            PressKey(Key.Space);
            PressKey(Key.W);
            PressKey(Key.F);

            // Space, W and F stand for the attack, the win and the fail screen; with the switch
            // off none of them has any effect.
            Assert.Equal(aDev, Enemies.AttackStarted);
            Assert.Equal(aDev ? 1 : 0, WinShownAt.Count);
            Assert.Equal(aDev ? 1 : 0, FailShownAt.Count);
        }
        finally
        {
            // The setting is static and would stay on for later tests if a failed assertion
            // skipped this line.
            GameSettings.DeveloperKeys = false;
        }
    }
}

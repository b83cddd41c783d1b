/*
 * Checks two ways of halting the engine. Losing the focus stops game time, real time, updates and
 * tweens, and pauses the audio backend; covering the app stops game time and physics steps only.
 * Each test runs a second to get things moving, takes a snapshot, changes the state and compares
 * after further steps. A recording backend stands in for the audio output and notes each pause
 * call.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Tweening;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Core;

public sealed class FocusTests : EngineTest
{
    private readonly PauseRecorder _audio = new();

    /// <summary>
    /// The backend is static, so it is replaced before each test and Dispose puts the silent one
    /// back; otherwise later tests would report to this recorder.
    /// </summary>
    public FocusTests() => AudioSource.Backend = _audio;

    public override void Dispose()
    {
        AudioSource.Backend = SilentAudioBackend.Instance;
        base.Dispose();
    }

    [Fact]
    public void Without_the_focus_nothing_advances_and_sounds_pause_until_it_returns()
    {
        var changes = new List<bool>();
        Application.FocusChanged += changes.Add;
        var ticker = Make("Ticker").AddComponent<Ticker>();
        var moved = Make("Moved");
        // An unscaled tween follows real time, so its standing still shows that the lost focus
        // halts more than game time.
        Tweens.Move(moved.Transform, new System.Numerics.Vector3(10, 0, 0), 10f).SetUnscaled();
        Step(1);
        var (game, real, updates, x) = (Time.GameTime, Time.RealTime, ticker.Updates, moved.Transform.Position.X);

        HeadlessDriver.SetFocus(false);
        Step(5);

        Assert.Equal((game, real, updates, x), (Time.GameTime, Time.RealTime, ticker.Updates, moved.Transform.Position.X));
        Assert.Equal([true], _audio.Paused);

        HeadlessDriver.SetFocus(true);
        Step(1);

        // Only the one second after the return counts: the five seconds stepped without the focus
        // are dropped, not caught up.
        Assert.Equal(game + 1, Time.GameTime, 2);
        Assert.True(ticker.Updates > updates && moved.Transform.Position.X > x);
        Assert.Equal([true, false], _audio.Paused);
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void While_a_platform_window_covers_the_app_game_time_stands_still_and_real_time_goes_on()
    {
        var scaled = Make("Scaled");
        var unscaled = Make("Unscaled");
        Tweens.Move(scaled.Transform, new System.Numerics.Vector3(10, 0, 0), 10f);
        Tweens.Move(unscaled.Transform, new System.Numerics.Vector3(10, 0, 0), 10f).SetUnscaled();
        Step(1);
        var (game, real, steps, x) = (Time.GameTime, Time.RealTime, Time.FixedStepCount, scaled.Transform.Position.X);
        var unscaledX = unscaled.Transform.Position.X;

        Application.Cover();
        // Covers are counted. After two covers and one uncover the app is still covered, so game
        // time stays put over both the 2 s and the 1 s step, while real time gains 3 s.
        Application.Cover();
        Step(2);
        Application.Uncover();
        Step(1);

        Assert.Equal((game, steps, x), (Time.GameTime, Time.FixedStepCount, scaled.Transform.Position.X));
        Assert.Equal(real + 3, Time.RealTime, 2);
        Assert.True(unscaled.Transform.Position.X > unscaledX, "a real-time tween goes on");
        // Covering halts game time without touching TimeScale, so a scale set by the game is not
        // overwritten.
        Assert.Equal(1f, Time.TimeScale);

        // The second uncover balances the second cover, and game time runs again.
        Application.Uncover();
        Step(1);
        Assert.Equal(game + 1, Time.GameTime, 2);
    }

    [Fact]
    public void Reporting_the_focus_it_already_has_changes_nothing()
    {
        var changes = 0;
        Application.FocusChanged += _ => changes++;

        // The app starts with the focus, so this call repeats the current state and must raise no
        // event and reach no backend.
        HeadlessDriver.SetFocus(true);

        Assert.Equal(0, changes);
        Assert.Empty(_audio.Paused);
    }

    private sealed class Ticker : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    private sealed class PauseRecorder : IAudioBackend
    {
        public List<bool> Paused { get; } = new();

        public bool IsAudible => false;

        public void Play(AudioSource source)
        {
        }

        public void Stop(AudioSource source)
        {
        }

        public void Update(AudioSource source, float gain)
        {
        }

        public void Release(AudioSource source)
        {
        }

        public void SetPaused(bool paused) => Paused.Add(paused);
    }
}

/*
 * Covers short-lived visual effects and rendering helpers: particle bursts, animator clips, screen
 * capture without a display, and outlines. The timed tests start an effect, advance the engine by
 * seconds with Step, and check it once before and once after its end. The remaining tests check
 * results straight after a call, with no time passing.
 */
using System.Numerics;
using Engine.Rendering;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class EffectsTests : EngineTest
{
    [Theory]
    [InlineData(ParticleKind.Blast)]
    [InlineData(ParticleKind.Sparks)]
    [InlineData(ParticleKind.Emoji)]
    public void A_burst_plays_from_the_object_and_dies_out(ParticleKind kind)
    {
        var go = Make("Burst");
        go.Transform.Position = new Vector3(1, 2, 3);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Kind = kind;
        burst.Count = 10;
        burst.Duration = 0.5f;

        burst.Play();
        // Play creates the particles at once, all at the object's position, before any time has
        // passed.
        Assert.Equal(10, burst.AliveCount);
        Assert.All(burst.Particles.ToArray(), p => Assert.Equal(new Vector3(1, 2, 3), p.Position));

        Step(0.2);
        Assert.True(burst.IsPlaying);
        Assert.Contains(burst.Particles.ToArray(), p => p.Position != new Vector3(1, 2, 3));

        // 0.2 + 0.4 = 0.6 seconds, past the duration of 0.5.
        Step(0.4);
        Assert.False(burst.IsPlaying);
    }

    /// <summary>
    /// The count is held between 0 and 1000 when played: 1001 gives 1000, and -5 gives none rather
    /// than an error.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(1001, 1000)]
    [InlineData(int.MaxValue, 1000)]
    [InlineData(-5, 0)]
    public void A_burst_plays_at_most_1000_particles(int count, int alive)
    {
        var burst = Make("Burst").AddComponent<ParticleBurst>();
        burst.Count = count;

        burst.Play();

        Assert.Equal(alive, burst.AliveCount);
    }

    [Fact]
    public void The_animator_plays_a_named_state_and_stops_at_its_end()
    {
        var go = Make("Cursor");
        var animator = go.AddComponent<Animator>();
        // The clip shrinks the object by its second argument, the time played in seconds.
        animator.AddState(new AnimationClip("MouseDown", 0.2f, static (t, s) => t.LocalScale = new Vector3(1 - s)));

        animator.Play("MouseDown");
        Step(0.1);
        Assert.True(animator.IsPlaying);
        Assert.InRange(go.Transform.LocalScale.X, 0.85f, 0.95f);

        Step(0.2);
        Assert.False(animator.IsPlaying);
        // 0.3 seconds have passed but the clip lasts 0.2, so time is held at the end: 1 - 0.2 =
        // 0.8, not 0.7.
        Assert.Equal(0.8f, go.Transform.LocalScale.X, 3);
        // The state's name stays after playing has stopped.
        Assert.Equal("MouseDown", animator.CurrentState);
    }

    [Fact]
    public void An_unknown_state_is_ignored()
    {
        var animator = Make("A").AddComponent<Animator>();
        animator.Play("Nope");
        Assert.False(animator.IsPlaying);
        Assert.Null(animator.CurrentState);
    }

    [Fact]
    public void Capturing_headless_reports_that_nothing_was_written()
    {
        var camera = Make("Camera").AddComponent<Camera>();
        // A fresh name for each run, so a file left by an earlier one cannot affect the check.
        var path = Path.Combine(Path.GetTempPath(), $"pindle-capture-{Guid.NewGuid():N}.png");

        Assert.False(ScreenCapture.CaptureToPng(camera, 64, 64, path));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void An_outline_marks_its_renderer_while_enabled()
    {
        var go = Make("Selected");
        var renderer = go.AddComponent<MeshRenderer>();
        var outline = go.AddComponent<Outline>();
        Assert.Same(outline, renderer.Outline);

        outline.Enabled = false;
        // Disabling the outline must clear the renderer's reference, not just hide the effect.
        Assert.Null(renderer.Outline);
    }
}

/*
 * Checks the audio side of the engine: how the static master mixer turns decibels into gain, when
 * a source counts as playing, and what SoundSynth builds from recipes. Sources are made on scene
 * objects through the EngineTest helpers, and Step moves the engine's clock, so playback ends by
 * simulated time. The mixer's volume is shared static state, and a source's EffectiveGain combines
 * it with the source's own Volume.
 */
using Engine.Audio;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void The_master_volume_is_in_decibels(float decibels, float gain)
    {
        Assert.True(AudioMixer.Master.SetFloat("Volume", decibels));

        // The expected gains follow 10^(dB/20), so -20 gives 0.1. Rounded to three decimals,
        // 0.0001 at -80 would pass as well; the switch test below demands an exact zero there.
        Assert.Equal(gain, AudioMixer.Master.Gain, 3);
        Assert.True(AudioMixer.Master.GetFloat("Volume", out var back));
        Assert.Equal(decibels, back);
    }

    [Fact]
    public void A_switch_mapped_onto_minus_80_to_0_decibels_silences_or_plays_fully()
    {
        static float Map(float on) => -80f + (80f * on);
        var source = Make("Tap").AddComponent<AudioSource>();
        source.Volume = 0.5f;

        AudioMixer.Master.SetFloat("Volume", Map(0));
        Assert.Equal(0f, source.EffectiveGain);

        AudioMixer.Master.SetFloat("Volume", Map(1));
        Assert.Equal(0.5f, source.EffectiveGain);
    }

    [Fact]
    public void A_parameter_the_mix_does_not_expose_is_refused()
    {
        Assert.False(AudioMixer.Master.SetFloat("Music", -10));
        Assert.False(AudioMixer.Master.GetFloat("Music", out _));
    }

    [Fact]
    public void A_source_plays_for_the_length_of_its_clip_over_its_pitch()
    {
        var source = Make("Wow").AddComponent<AudioSource>();
        // Half a second of samples at pitch 2 lasts 0.25 s: still playing after 0.2 s, over after
        // 0.3 s.
        source.Clip = new AudioClip("Wow", new float[AudioClip.DefaultSampleRate / 2]);
        source.Pitch = 2f;

        source.Play();
        Assert.True(source.IsPlaying);
        Step(0.2);
        Assert.True(source.IsPlaying);
        Step(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stopping_or_disabling_ends_playback_and_a_source_without_clip_never_plays()
    {
        var source = Make("Loop").AddComponent<AudioSource>();
        // A clip this short is long over after one second, so only looping can keep the source
        // playing.
        source.Clip = new AudioClip("Loop", new float[100]);
        source.Loop = true;
        source.Play();
        Step(1);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);

        // Started again because Stop already ended playback; otherwise the check after disabling
        // would prove nothing.
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        var silent = Make("Empty").AddComponent<AudioSource>();
        silent.Play();
        Assert.False(silent.IsPlaying);
    }

    [Fact]
    public void The_synthesiser_makes_one_named_source_per_recipe_with_its_samples()
    {
        var sounds = Make("Sounds");
        var recipes = new[]
        {
            new SoundRecipe("Beep", () => SoundSynth.Tone(880, 0.1f, 0.004f, 9f, SynthWave.Sine)),
            new SoundRecipe("Knock", () => SoundSynth.Mix(SoundSynth.Noise(0.05f, 0.4f, 60f), SoundSynth.Sweep(400, 200, 0.08f, SynthWave.Triangle))),
        };

        var sources = SoundSynth.CreateSources(sounds.Transform, recipes);

        Assert.Equal(["Beep", "Knock"], sources.Select(s => s.Name));
        Assert.Equal(0.1f, sources[0].Clip!.Length, 2);
        // The mix lasts as long as its longest part: 0.08 s of sweep, not 0.05 s of noise.
        Assert.Equal(0.08f, sources[1].Clip!.Length, 2);
        foreach (var source in sources)
        {
            Assert.Same(source, sounds.Transform.Find(source.Name)!.GameObject.GetComponent<AudioSource>());
            // The lower bound catches a silent clip, the upper one a peak close to full scale.
            Assert.InRange(source.Clip!.Samples.Max(MathF.Abs), 0.05f, 0.8f);
        }
    }
}

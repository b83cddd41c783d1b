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
        source.Clip = new AudioClip("Loop", new float[100]);
        source.Loop = true;
        source.Play();
        Step(1);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        var silent = Make("Empty").AddComponent<AudioSource>();
        silent.Play();
        Assert.False(silent.IsPlaying);
    }

    [Fact]
    public void Every_sound_name_is_synthesised_short_audible_and_distinct()
    {
        var sounds = Make("Sounds");
        var sources = SoundSynth.CreateSources(sounds.Transform, woodHits: 4, laserHits: 2);
        var names = sources.Select(s => s.Name).ToList();

        Assert.Equal(SoundSynth.Names.Count + 6, names.Count);
        Assert.Contains("WoodHit_4", names);
        Assert.Contains("EnemyLazerHit_2", names);
        foreach (var source in sources)
        {
            var clip = source.Clip!;
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.05f, 1f);
            Assert.Same(source, sounds.Transform.Find(source.Name)!.GameObject.GetComponent<AudioSource>());
        }

        var fingerprints = sources.Select(s => string.Join(",", s.Clip!.Samples.Where((_, i) => i % 97 == 0).Take(60).Select(v => MathF.Round(v, 3)))).ToList();
        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }
}

/*
 * Checks how SoundController collects audio sources, plays and stops them by name, and sets the
 * master volume. The constructor builds one small tree of sources for all the tests and
 * initialises the controller last, since that is when the tree is read. Log lines captured by the
 * base class show lookups that failed.
 */
using Engine;
using Engine.Audio;
using Game.Scripts;
using Game.Scripts.Audio;
using Xunit;

namespace Game.Tests.Boot;

public class SoundControllerTests : BootTest
{
    private readonly SoundController _sounds;

    public SoundControllerTests()
    {
        _sounds = Make("SoundController").AddComponent<SoundController>();
        AddSource("ButtonTap", _sounds.GameObject);
        var group = Make("Group", _sounds.GameObject);
        AddSource("WoodHit_1", group);
        AddSource("Hidden", group).GameObject.SetActive(false);
        // A source on the controller's own object, which must stay out of the collection.
        _sounds.GameObject.AddComponent<AudioSource>();
        _sounds.Initialize();
    }

    [Fact]
    public void Sources_below_the_controller_are_collected_inactive_ones_included_its_own_not()
    {
        Assert.Equal(["ButtonTap", "WoodHit_1", "Hidden"], _sounds.Sounds.Select(s => s.GameObject.Name));
    }

    [Fact]
    public void A_missing_sound_logs_its_name_and_plays_nothing()
    {
        _sounds.Play("NoSuchSound");
        _sounds.Stop("NoSuchSound");

        // This lookup logs too, so it has to come before the count: Play, Stop and GetSound give
        // one line each, three in all.
        Assert.Null(_sounds.GetSound("NoSuchSound"));
        Assert.Equal(3, Logged.Count(l => l.EndsWith("SoundController No Sound NoSuchSound   pref=", StringComparison.Ordinal)));
        Assert.DoesNotContain(_sounds.Sounds, s => s.IsPlaying);
    }

    [Fact]
    public void Play_and_StopAll_reach_the_named_sources()
    {
        _sounds.Play("ButtonTap");
        _sounds.Play("WoodHit_1");
        Assert.True(_sounds.GetSound("ButtonTap")!.IsPlaying);

        _sounds.StopAll();

        Assert.DoesNotContain(_sounds.Sounds, s => s.IsPlaying);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// The level maps linearly onto decibels, as 80 × level − 80: 0.5 gives -40.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -40f)]
    public void The_master_volume_maps_the_switch_onto_minus_80_to_0_decibels(float aLevel, float aDecibels)
    {
        _sounds.SetMasterVolume(aLevel);

        Assert.True(AudioMixer.Master.GetFloat(AudioMixer.VolumeParameter, out var db));
        Assert.Equal(aDecibels, db);
    }

    /// <summary>
    /// The name picks the recipe for the clip and also becomes the object's name, by which the
    /// controller finds the source.
    /// </summary>
    private static AudioSource AddSource(string aName, GameObject aParent)
    {
        var source = Make(aName, aParent).AddComponent<AudioSource>();
        source.Clip = SoundSynth.Create(GameSounds.Recipe(aName));
        return source;
    }
}

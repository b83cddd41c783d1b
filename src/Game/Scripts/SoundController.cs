using Engine;
using Engine.Audio;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>
/// Sound effects by name and the master volume. Each effect is an audio source on its own child
/// object named after the sound; the sources are collected once at <see cref="Initialize"/>.
/// </summary>
public sealed class SoundController : Component, IGameController
{
    /// <summary>The master mix; its "Volume" parameter (decibels) is the game's master volume.</summary>
    public AudioMixer AudioMixer = AudioMixer.Master;

    private readonly List<AudioSource> _soundsList = new();

    /// <summary>The collected sources, in hierarchy order.</summary>
    public IReadOnlyList<AudioSource> Sounds => _soundsList;

    /// <summary>Collects every audio source below the controller, inactive ones included.</summary>
    public void Initialize()
    {
        _soundsList.Clear();
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(true, _soundsList);
        }
    }

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }

    /// <summary>The source whose object is named <paramref name="aName"/>; none (and an error logged) when no source carries that name.</summary>
    public AudioSource? GetSound(string aName)
    {
        AudioSource? found = null;
        foreach (var source in _soundsList)
        {
            if (source.GameObject.Name != aName)
            {
                continue;
            }

            if (found is not null)
            {
                A.Error("SoundController Two sounds named " + aName + "; the first is used");
                return found;
            }

            found = source;
        }

        if (found is null)
        {
            A.Error("SoundController No Sound " + aName + "   pref=");
        }

        return found;
    }

    /// <summary>Starts the named sound; a missing one only logs.</summary>
    public void Play(string aName) => GetSound(aName)?.Play();

    /// <summary>Stops the named sound; a missing one only logs.</summary>
    public void Stop(string aName) => GetSound(aName)?.Stop();

    /// <summary>Stops every collected source that is playing.</summary>
    public void StopAll()
    {
        foreach (var source in _soundsList)
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }
        }
    }

    /// <summary>
    /// Sets the master volume from the sound switch and the player's saved volume level: off is −80 dB,
    /// on is 0 dB at full level (<see cref="MasterVolume"/>).
    /// </summary>
    public void SetMasterVolume(bool aSoundsOn) =>
        AudioMixer.SetFloat(AudioMixer.VolumeParameter, MasterVolume.Decibels(aSoundsOn, MasterVolume.Level));

    /// <summary>Sets the master volume from a level of 0..1 mapped linearly onto −80..0 dB.</summary>
    public void SetMasterVolume(float aLevel)
    {
        var level = Math.Clamp(aLevel, 0f, 1f);
        AudioMixer.SetFloat(AudioMixer.VolumeParameter, AudioMixer.SilenceDecibels * (1f - level));
    }
}

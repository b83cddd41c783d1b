/*
 * Turns the engine's audio sources into raylib sounds. TryStart opens the device and is the only
 * way to get an instance; Play then loads a clip on first use and gives the source its alias,
 * which Stop, Update, SetPaused and Release look up again. Calls for a source that has not played
 * do nothing. Dispose frees the aliases, then the clips, then the device.
 */
using Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays the sources through raylib's audio device. Each clip is loaded once; each source plays an
/// alias of it so that several sources of one clip overlap. The master mix becomes raylib's master volume.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Owns the sample data; entries stay until Dispose, even after the sources using them are
    /// released.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _clips = new();
    /// <summary>
    /// Holds one alias per source, together with the clip it was made from so that Play can notice
    /// a change of clip.
    /// </summary>
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Alias)> _aliases = new();
    /// <summary>
    /// Holds the aliases that SetPaused stopped, so that resuming leaves other sounds alone.
    /// </summary>
    private readonly List<Sound> _paused = new();

    private RaylibAudio()
    {
        // The event reports later changes only, so the current gain is applied once by hand. The
        // device must already be open.
        AudioMixer.Master.Changed += ApplyMaster;
        ApplyMaster();
    }

    private const string NoDeviceMessage = "No audio device: the game runs without sound.";

    public bool IsAudible => true;

    /// <summary>
    /// Opens the audio device; none (and the silent back end stays) when the machine has no device, which
    /// is found out first so that the system's sound library has nothing to complain about.
    /// </summary>
    public static RaylibAudio? TryStart()
    {
        if (!AudioDeviceProbe.HasDevice())
        {
            Diagnostics.Log.Info(NoDeviceMessage);
            return null;
        }

        Rl.InitAudioDevice();
        // InitAudioDevice returns no result, and a device that was found may still fail to open,
        // so readiness is asked for separately.
        if (!Rl.IsAudioDeviceReady())
        {
            Diagnostics.Log.Info(NoDeviceMessage);
            return null;
        }

        return new RaylibAudio();
    }

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip is null || clip.Samples.Length == 0)
        {
            return;
        }

        if (!_aliases.TryGetValue(source, out var entry) || entry.Clip != clip)
        {
            // For a source not seen before the entry is all zeros, so its frame count is 0 and
            // there is nothing to unload. Otherwise this is the alias of the source's previous
            // clip.
            if (entry.Alias.FrameCount != 0)
            {
                Rl.UnloadSoundAlias(entry.Alias);
            }

            entry = (clip, Rl.LoadSoundAlias(Load(clip)));
            _aliases[source] = entry;
        }

        // The master gain is left out here because raylib applies its master volume on top.
        Rl.SetSoundVolume(entry.Alias, source.Mute ? 0 : source.Volume);
        Rl.SetSoundPitch(entry.Alias, source.Pitch);
        Rl.PlaySound(entry.Alias);
    }

    public void Stop(AudioSource source)
    {
        if (_aliases.TryGetValue(source, out var entry))
        {
            Rl.StopSound(entry.Alias);
        }
    }

    public void Update(AudioSource source, float gain)
    {
        if (_aliases.TryGetValue(source, out var entry))
        {
            Rl.SetSoundVolume(entry.Alias, source.Mute ? 0 : source.Volume);
            Rl.SetSoundPitch(entry.Alias, source.Pitch);
        }
    }

    public void Release(AudioSource source)
    {
        if (_aliases.Remove(source, out var entry))
        {
            // Forgotten before unloading, so that a later resume does not touch a freed alias.
            _paused.Remove(entry.Alias);
            Rl.StopSound(entry.Alias);
            Rl.UnloadSoundAlias(entry.Alias);
        }
    }

    public void SetPaused(bool paused)
    {
        if (!paused)
        {
            foreach (var alias in _paused)
            {
                Rl.ResumeSound(alias);
            }

            _paused.Clear();
            return;
        }

        foreach (var (_, alias) in _aliases.Values)
        {
            // Sources that are already silent are not recorded and so stay silent on resume.
            if (Rl.IsSoundPlaying(alias))
            {
                Rl.PauseSound(alias);
                _paused.Add(alias);
            }
        }
    }

    public void Dispose()
    {
        _paused.Clear();
        // The mixer outlives this object, and a later change would otherwise set the volume on a
        // closed device.
        AudioMixer.Master.Changed -= ApplyMaster;
        // Aliases share the sample data of their clip's sound, so they go before the sounds.
        foreach (var (_, alias) in _aliases.Values)
        {
            Rl.UnloadSoundAlias(alias);
        }

        foreach (var sound in _clips.Values)
        {
            Rl.UnloadSound(sound);
        }

        _aliases.Clear();
        _clips.Clear();
        Rl.CloseAudioDevice();
    }

    private static void ApplyMaster() => Rl.SetMasterVolume(AudioMixer.Master.Gain);

    private Sound Load(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            // Clamping keeps loud samples from overflowing 16 bits: 1.5 becomes 32767, and 0.5
            // becomes 16383 after truncation.
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }

        // The array is pinned only during the load, which is enough because raylib copies the
        // samples into its own buffer. The wave points at managed memory, so it must not be passed
        // to UnloadWave.
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = p,
            };
            sound = Rl.LoadSoundFromWave(wave);
        }

        _clips[clip] = sound;
        return sound;
    }
}

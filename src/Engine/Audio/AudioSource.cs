namespace Engine.Audio;

/// <summary>
/// Plays a clip. The game finds sources by the name of their object (one sound a child object). A source
/// is playing from <see cref="Play"/> until its clip ends (length ÷ pitch of real time), it is stopped,
/// or it is disabled; looping sources play until stopped. With no audio device nothing is heard but the
/// playing state is the same.
/// </summary>
public sealed class AudioSource : Component
{
    private static IAudioBackend _backend = SilentAudioBackend.Instance;
    [Serialized]
    private float _volume = 1f;
    [Serialized]
    private float _pitch = 1f;
    private double _startedAt;
    private bool _playing;

    /// <summary>The sound played.</summary>
    public AudioClip? Clip;

    /// <summary>Repeats until stopped.</summary>
    public bool Loop;

    /// <summary>Plays when the object becomes live.</summary>
    public bool PlayOnAwake;

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute;

    /// <summary>The device the sources play on; the silent one until a window back end sets it.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? SilentAudioBackend.Instance;
    }

    /// <summary>Level from 0 to 1, multiplied with the master mix; default 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>Speed and pitch multiplier, from 0.05 to 4; default 1.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1 : Math.Clamp(value, 0.05f, 4f);
            Refresh();
        }
    }

    /// <summary>True while the clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing || Clip is null)
            {
                return false;
            }

            if (!Loop && Time.RealTime - _startedAt >= Clip.Length / _pitch)
            {
                _playing = false;
            }

            return _playing;
        }
    }

    /// <summary>The gain the device applies: volume times the master mix, 0 when muted.</summary>
    public float EffectiveGain => Mute ? 0f : _volume * AudioMixer.Master.Gain;

    /// <summary>Plays the clip from its start (restarting it when already playing). Nothing happens without a clip or while not live.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        _playing = true;
        _startedAt = Time.RealTime;
        _backend.Play(this);
    }

    /// <summary>Stops at once.</summary>
    public void Stop()
    {
        if (!_playing)
        {
            return;
        }

        _playing = false;
        _backend.Stop(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => _backend.Release(this);

    private void Refresh()
    {
        if (_playing)
        {
            _backend.Update(this, EffectiveGain);
        }
    }
}

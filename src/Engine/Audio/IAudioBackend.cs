namespace Engine.Audio;

/// <summary>Plays the sources' sounds on a device. The engine keeps the playing state; the back end only makes noise.</summary>
public interface IAudioBackend
{
    /// <summary>True when sound really comes out.</summary>
    bool IsAudible { get; }

    /// <summary>Starts the source's clip from its beginning with its current volume and pitch.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Applies a changed volume, pitch or master gain to a playing source.</summary>
    void Update(AudioSource source, float gain);

    /// <summary>Forgets a destroyed source.</summary>
    void Release(AudioSource source);

    /// <summary>Pauses every playing sound where it is (the application lost its focus), or resumes them.</summary>
    void SetPaused(bool paused);
}

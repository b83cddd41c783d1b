namespace Engine.Audio;

/// <summary>The back end without a device (headless runs, machines without sound): plays nothing, never fails.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>The one silent back end.</summary>
    public static readonly SilentAudioBackend Instance = new();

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

    public void SetPaused(bool paused)
    {
    }
}

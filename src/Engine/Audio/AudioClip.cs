namespace Engine.Audio;

/// <summary>A sound: mono samples in [-1, 1] at <see cref="SampleRate"/> per second.</summary>
public sealed class AudioClip
{
    /// <summary>Sample rate of synthesised clips, per second.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>A clip of mono samples in [-1, 1]; the array is kept, not copied.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a sample rate of at least 1 per second.");
        }

        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The sound's name (for messages).</summary>
    public string Name { get; }

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}

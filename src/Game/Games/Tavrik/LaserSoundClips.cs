using Engine;
using Engine.Audio;

namespace Game.Games.Tavrik;

/// <summary>
/// Gives a laser emitter's two sound sources their looping sounds, made in code once: a low electric
/// hum for the free beam and a crackle of sparks for the beam that burns.
/// </summary>
public sealed class LaserSoundClips : Component
{
    public AudioSource? Hum;

    public AudioSource? Sparks;

    private static AudioClip? _hum;
    private static AudioClip? _sparks;

    /// <summary>One second of the hum: a 110 Hz buzz with its octave, slowly wavering.</summary>
    public static AudioClip HumClip => _hum ??= new AudioClip("LaserHum", Buzz());

    /// <summary>One second of crackle: short bursts of noise at random moments.</summary>
    public static AudioClip SparksClip => _sparks ??= new AudioClip("LaserSparks", Crackle());

    protected override void Awake()
    {
        Give(Hum, HumClip, 0.35f);
        Give(Sparks, SparksClip, 0.6f);
    }

    private static void Give(AudioSource? aSource, AudioClip aClip, float aVolume)
    {
        if (aSource is null)
        {
            return;
        }

        aSource.Clip ??= aClip;
        aSource.Loop = true;
        aSource.Volume = aVolume;
    }

    private static float[] Buzz()
    {
        var rate = AudioClip.DefaultSampleRate;
        var samples = new float[rate];
        for (var i = 0; i < rate; i++)
        {
            var t = i / (float)rate;
            var saw = (2f * ((t * 110f) % 1f)) - 1f;
            var octave = MathF.Sin(2f * MathF.PI * 220f * t);
            var waver = 0.8f + (0.2f * MathF.Sin(2f * MathF.PI * 4f * t));
            samples[i] = ((0.35f * saw) + (0.25f * octave)) * waver;
        }

        return samples;
    }

    private static float[] Crackle()
    {
        var rate = AudioClip.DefaultSampleRate;
        var samples = new float[rate];
        var random = new Random(7);
        var i = 0;
        while (i < rate)
        {
            i += random.Next(rate / 60, rate / 12);
            var length = random.Next(rate / 400, rate / 120);
            for (var k = 0; k < length && i + k < rate; k++)
            {
                var decay = 1f - (k / (float)length);
                samples[i + k] = ((float)random.NextDouble() * 2f - 1f) * decay * 0.8f;
            }
        }

        return samples;
    }
}

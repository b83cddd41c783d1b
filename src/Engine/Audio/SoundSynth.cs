namespace Engine.Audio;

/// <summary>
/// Makes sound effects at start-up instead of shipping files: short sounds built from decaying tones,
/// sweeps and filtered noise. The application gives the recipes (<see cref="SoundRecipe"/>); the
/// building blocks below return samples at <see cref="AudioClip.DefaultSampleRate"/>.
/// </summary>
public static class SoundSynth
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// Makes one object below <paramref name="parent"/> for every recipe, named after its sound, with an
    /// <see cref="AudioSource"/> playing the synthesised clip.
    /// </summary>
    public static List<AudioSource> CreateSources(Transform parent, IEnumerable<SoundRecipe> recipes)
    {
        var sources = new List<AudioSource>();
        foreach (var recipe in recipes)
        {
            var go = new GameObject(recipe.Name, parent);
            var source = go.AddComponent<AudioSource>();
            source.Clip = Create(recipe);
            sources.Add(source);
        }

        return sources;
    }

    /// <summary>Synthesises the clip of a recipe.</summary>
    public static AudioClip Create(SoundRecipe recipe) => new(recipe.Name, recipe.Samples());

    /// <summary>
    /// Notes <paramref name="step"/> seconds apart, each ringing <paramref name="ring"/> seconds, mixed and
    /// kept under a peak of 0.7.
    /// </summary>
    public static float[] Notes(float step, float ring, SynthWave wave, params float[] freqs)
    {
        var total = (int)(((step * (freqs.Length - 1)) + ring) * Rate);
        var outp = new float[total];
        for (var i = 0; i < freqs.Length; i++)
        {
            var note = Tone(freqs[i], ring, 0.004f, 9f, wave, 0.6f);
            var at = (int)(i * step * Rate);
            for (var k = 0; k < note.Length && at + k < total; k++)
            {
                outp[at + k] += note[k];
            }
        }

        return Normalize(outp, 0.7f);
    }

    /// <summary>
    /// One tone of <paramref name="freq"/> Hz for <paramref name="seconds"/>: a linear attack over
    /// <paramref name="attack"/> seconds, then an exponential decay at <paramref name="decay"/> per second.
    /// </summary>
    public static float[] Tone(float freq, float seconds, float attack, float decay, SynthWave wave, float level = 0.8f)
    {
        var n = (int)(seconds * Rate);
        var s = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Min(1f, t / MathF.Max(attack, 1e-4f)) * MathF.Exp(-decay * t) * Fade(i, n);
            phase += freq / Rate;
            s[i] = level * env * Shape(wave, phase, t);
        }

        return s;
    }

    /// <summary>A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz (exponentially) over <paramref name="seconds"/>.</summary>
    public static float[] Sweep(float from, float to, float seconds, SynthWave wave, float level = 0.6f)
    {
        var n = (int)(seconds * Rate);
        var s = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var u = i / (float)n;
            var f = from * MathF.Pow(to / from, u);
            phase += f / Rate;
            var env = MathF.Min(1f, u * 40f) * (1f - u) * Fade(i, n);
            s[i] = level * env * Shape(wave, phase, i / (float)Rate);
        }

        return s;
    }

    /// <summary>Soft (low-passed) noise, the same every time, decaying at <paramref name="decay"/> per second.</summary>
    public static float[] Noise(float seconds, float level, float decay)
    {
        var n = (int)(seconds * Rate);
        var s = new float[n];
        var rng = new Random(11);
        var last = 0f;
        for (var i = 0; i < n; i++)
        {
            // One-pole low-pass keeps the click soft.
            last += 0.35f * (((float)rng.NextDouble() * 2f) - 1f - last);
            s[i] = level * last * MathF.Exp(-decay * i / Rate) * Fade(i, n);
        }

        return s;
    }

    private static float Shape(SynthWave wave, double phase, float t)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            SynthWave.Square => p < 0.5f ? 0.5f : -0.5f,
            SynthWave.Triangle => (4f * MathF.Abs(p - 0.5f)) - 1f,
            SynthWave.Bell => (MathF.Sin(2 * MathF.PI * p) * 0.7f) + (MathF.Sin(2 * MathF.PI * p * 2.01f) * 0.2f * MathF.Exp(-8 * t)) + (MathF.Sin(2 * MathF.PI * p * 3.0f) * 0.1f),
            SynthWave.Pluck => (MathF.Sin(2 * MathF.PI * p) * 0.8f) + (MathF.Sin(4 * MathF.PI * p) * 0.2f * MathF.Exp(-20 * t)),
            _ => MathF.Sin(2 * MathF.PI * p),
        };
    }

    private static float Fade(int i, int n)
    {
        // A few milliseconds of fade at the end avoid a click.
        var tail = Math.Min(n, Rate / 200);
        var left = n - i;
        return left >= tail ? 1f : left / (float)tail;
    }

    /// <summary>Two sounds played together, kept under a peak of 0.8.</summary>
    public static float[] Mix(float[] a, float[] b)
    {
        var outp = new float[Math.Max(a.Length, b.Length)];
        for (var i = 0; i < outp.Length; i++)
        {
            outp[i] = (i < a.Length ? a[i] : 0) + (i < b.Length ? b[i] : 0);
        }

        return Normalize(outp, 0.8f);
    }

    /// <summary>One sound after the other.</summary>
    public static float[] Concat(float[] a, float[] b)
    {
        var outp = new float[a.Length + b.Length];
        a.CopyTo(outp, 0);
        b.CopyTo(outp, a.Length);
        return outp;
    }

    private static float[] Normalize(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        if (max > peak)
        {
            var k = peak / max;
            for (var i = 0; i < s.Length; i++)
            {
                s[i] *= k;
            }
        }

        return s;
    }
}

namespace Engine.Audio;

/// <summary>
/// Makes the game's sound effects at start-up instead of shipping files: short, distinct sounds built
/// from decaying tones and filtered noise. Every name of <see cref="Names"/> has its own sound; the
/// numbered families ("WoodHit_3", "EnemyLazerHit_2") vary in pitch with the number; any other name gets
/// a soft pluck whose pitch follows the name.
/// </summary>
public static class SoundSynth
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>The fixed sound names the game plays.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "ButtonTap", "CoinsFly", "CoinsStart", "FreeRefill", "GetPopupReward", "LevelUp", "NoEnought",
        "OpenLevelIcon", "PickupCoin", "TakeStars", "TakeTarget", "TimerOver", "Wow", "OpenCoinsChest",
        "OpenHatChest", "HaHa", "LevelStar_1", "LevelStar_2", "LevelStar_3", "DropObject", "DropOrange",
        "RemoveObject_2", "BallHit", "EnemyHit", "HeroLazerHit",
    ];

    /// <summary>Prefix of the numbered wood knocks.</summary>
    public const string WoodHitPrefix = "WoodHit_";

    /// <summary>Prefix of the numbered enemy laser hits.</summary>
    public const string EnemyLazerHitPrefix = "EnemyLazerHit_";

    /// <summary>
    /// Makes one object a sound below <paramref name="parent"/> for every name of <see cref="Names"/> and
    /// for the numbered families 1..<paramref name="woodHits"/> and 1..<paramref name="laserHits"/>, each
    /// object named after its sound with an <see cref="AudioSource"/>.
    /// </summary>
    public static List<AudioSource> CreateSources(Transform parent, int woodHits = 5, int laserHits = 3)
    {
        var all = new List<string>(Names);
        for (var i = 1; i <= woodHits; i++)
        {
            all.Add(WoodHitPrefix + i);
        }

        for (var i = 1; i <= laserHits; i++)
        {
            all.Add(EnemyLazerHitPrefix + i);
        }

        var sources = new List<AudioSource>(all.Count);
        foreach (var name in all)
        {
            var go = new GameObject(name, parent);
            var source = go.AddComponent<AudioSource>();
            source.Clip = Create(name);
            sources.Add(source);
        }

        return sources;
    }

    /// <summary>Synthesises the sound of a name.</summary>
    public static AudioClip Create(string name)
    {
        if (TryNumber(name, WoodHitPrefix, out var wood))
        {
            return new AudioClip(name, WoodKnock(wood));
        }

        if (TryNumber(name, EnemyLazerHitPrefix, out var laser))
        {
            return new AudioClip(name, Zap(900 - (laser * 90), 300, 0.18f));
        }

        var samples = name switch
        {
            "ButtonTap" => Mix(Tone(1200, 0.05f, 0.004f, 60f, Wave.Sine), Noise(0.02f, 0.3f, 150f)),
            "CoinsFly" => Notes(0.05f, 0.12f, Wave.Bell, 1568, 1760, 1976, 2093, 2349),
            "CoinsStart" => Notes(0.08f, 0.25f, Wave.Bell, 1319, 1976),
            "PickupCoin" => Notes(0.07f, 0.3f, Wave.Bell, 1976, 2637),
            "FreeRefill" => Notes(0.08f, 0.3f, Wave.Bell, 784, 988, 1175, 1568),
            "GetPopupReward" => Notes(0.09f, 0.35f, Wave.Bell, 1047, 1319, 1568, 2093),
            "LevelUp" => Fanfare(),
            "NoEnought" => Tone(110, 0.32f, 0.005f, 6f, Wave.Square, 0.35f),
            "OpenLevelIcon" => Notes(0.06f, 0.2f, Wave.Pluck, 660, 990),
            "TakeStars" => Notes(0.05f, 0.25f, Wave.Bell, 2093, 2637, 3136),
            "TakeTarget" => Notes(0.07f, 0.25f, Wave.Bell, 1568, 2349),
            "TimerOver" => Notes(0.22f, 0.18f, Wave.Square, 440, 330),
            "Wow" => Sweep(300, 900, 0.45f, Wave.Triangle),
            "OpenCoinsChest" => Concat(Sweep(120, 220, 0.15f, Wave.Square, 0.25f), Notes(0.06f, 0.3f, Wave.Bell, 1319, 1568, 1976, 2637)),
            "OpenHatChest" => Concat(Sweep(100, 200, 0.15f, Wave.Square, 0.25f), Notes(0.08f, 0.35f, Wave.Bell, 784, 1047, 1319, 1568)),
            "HaHa" => Notes(0.16f, 0.14f, Wave.Triangle, 523, 466, 415),
            "LevelStar_1" => Notes(0.05f, 0.35f, Wave.Bell, 1047),
            "LevelStar_2" => Notes(0.05f, 0.35f, Wave.Bell, 1319),
            "LevelStar_3" => Notes(0.05f, 0.45f, Wave.Bell, 1568, 2093),
            "DropObject" => Mix(Tone(90, 0.2f, 0.003f, 18f, Wave.Sine), Noise(0.06f, 0.4f, 60f)),
            "DropOrange" => Mix(Tone(180, 0.16f, 0.003f, 22f, Wave.Sine), Noise(0.04f, 0.2f, 80f)),
            "RemoveObject_2" => Sweep(800, 200, 0.16f, Wave.Sine),
            "BallHit" => Mix(Sweep(420, 260, 0.14f, Wave.Sine), Noise(0.02f, 0.25f, 120f)),
            "EnemyHit" => Mix(Tone(140, 0.18f, 0.002f, 20f, Wave.Triangle), Noise(0.08f, 0.5f, 40f)),
            "HeroLazerHit" => Zap(300, 1200, 0.2f),
            _ => Tone(400 + (Math.Abs(StableHash(name)) % 800), 0.2f, 0.004f, 18f, Wave.Pluck),
        };
        return new AudioClip(name, samples);
    }

    private enum Wave
    {
        Sine,
        Square,
        Triangle,
        Bell,
        Pluck,
    }

    private static float[] WoodKnock(int n)
    {
        // A hollow knock: two damped partials of a wooden bar plus a click of noise; pitch varies with n.
        var f = 260f * MathF.Pow(1.12f, (n - 1) % 8);
        return Mix(Mix(Tone(f, 0.16f, 0.001f, 30f, Wave.Sine), Tone(f * 2.76f, 0.08f, 0.001f, 55f, Wave.Sine, 0.35f)), Noise(0.015f, 0.35f, 250f));
    }

    private static float[] Fanfare()
    {
        var a = Notes(0.12f, 0.16f, Wave.Triangle, 523, 659, 784);
        var b = Tone(1047, 0.5f, 0.01f, 4f, Wave.Triangle);
        return Concat(a, b);
    }

    private static float[] Zap(float from, float to, float seconds)
    {
        var s = Sweep(from, to, seconds, Wave.Square, 0.3f);
        return s;
    }

    private static float[] Notes(float step, float ring, Wave wave, params float[] freqs)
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

    private static float[] Tone(float freq, float seconds, float attack, float decay, Wave wave, float level = 0.8f)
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

    private static float[] Sweep(float from, float to, float seconds, Wave wave, float level = 0.6f)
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

    private static float[] Noise(float seconds, float level, float decay)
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

    private static float Shape(Wave wave, double phase, float t)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Square => p < 0.5f ? 0.5f : -0.5f,
            Wave.Triangle => (4f * MathF.Abs(p - 0.5f)) - 1f,
            Wave.Bell => (MathF.Sin(2 * MathF.PI * p) * 0.7f) + (MathF.Sin(2 * MathF.PI * p * 2.01f) * 0.2f * MathF.Exp(-8 * t)) + (MathF.Sin(2 * MathF.PI * p * 3.0f) * 0.1f),
            Wave.Pluck => (MathF.Sin(2 * MathF.PI * p) * 0.8f) + (MathF.Sin(4 * MathF.PI * p) * 0.2f * MathF.Exp(-20 * t)),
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

    private static float[] Mix(float[] a, float[] b)
    {
        var outp = new float[Math.Max(a.Length, b.Length)];
        for (var i = 0; i < outp.Length; i++)
        {
            outp[i] = (i < a.Length ? a[i] : 0) + (i < b.Length ? b[i] : 0);
        }

        return Normalize(outp, 0.8f);
    }

    private static float[] Concat(float[] a, float[] b)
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

    private static bool TryNumber(string name, string prefix, out int n)
    {
        n = 0;
        return name.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(prefix.Length), out n) && n >= 0;
    }

    private static int StableHash(string s)
    {
        var h = 17;
        foreach (var c in s)
        {
            h = unchecked((h * 31) + c);
        }

        return h == int.MinValue ? 0 : h;
    }
}

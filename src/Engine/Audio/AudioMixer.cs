namespace Engine.Audio;

/// <summary>
/// A mix with named parameters in decibels. The <see cref="Master"/> mix exposes "Volume": 0 dB plays
/// at full level, −80 dB (or lower) silences, and values between scale the level by 10^(dB / 20).
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Name of the master volume parameter.</summary>
    public const string VolumeParameter = "Volume";

    /// <summary>The level at and below which a mix is silent, in decibels.</summary>
    public const float SilenceDecibels = -80f;

    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);

    [StaticReset]
    private static void ResetStatics() => Master.ResetParameters();

    /// <summary>A mix exposing the named parameters, each starting at 0 dB.</summary>
    public AudioMixer(string name, params string[] exposedParameters)
    {
        Name = name;
        foreach (var p in exposedParameters)
        {
            _parameters[p] = 0f;
        }
    }

    /// <summary>The game's master mix; every source plays through it.</summary>
    public static AudioMixer Master { get; } = new("Master", VolumeParameter);

    /// <summary>The mix's name (for messages).</summary>
    public string Name { get; }

    /// <summary>Raised after a parameter changed.</summary>
    public event Action? Changed;

    /// <summary>The linear gain of "Volume" (1 at 0 dB, 0 at −80 dB or below).</summary>
    public float Gain => GetFloat(VolumeParameter, out var db) ? DecibelsToGain(db) : 1f;

    /// <summary>Sets an exposed parameter (decibels); returns false for a name the mix does not expose.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_parameters.ContainsKey(name) || float.IsNaN(value))
        {
            return false;
        }

        _parameters[name] = value;
        Changed?.Invoke();
        return true;
    }

    /// <summary>Reads an exposed parameter; returns false (and 0) for a name the mix does not expose.</summary>
    public bool GetFloat(string name, out float value) => _parameters.TryGetValue(name, out value);

    /// <summary>Linear gain for a level in decibels; −80 dB and below are silence.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>Level in decibels of a linear gain; 0 and below give −80 dB.</summary>
    public static float GainToDecibels(float gain) =>
        gain <= 0f ? SilenceDecibels : MathF.Max(SilenceDecibels, 20f * MathF.Log10(gain));

    internal void ResetParameters()
    {
        foreach (var key in _parameters.Keys.ToArray())
        {
            _parameters[key] = 0f;
        }
    }
}

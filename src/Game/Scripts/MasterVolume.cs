using Engine.Audio;
using Engine.Storage;

namespace Game.Scripts;

/// <summary>
/// The player's volume level, the slider of the settings screen: 0..1 kept in the store as a whole
/// percentage under <see cref="Key"/> (100 when never set). It scales the master mix while the sound
/// switch is on: full level is 0 dB, a level of 0.5 about −6 dB; the switch off is −80 dB whatever the level.
/// </summary>
public static class MasterVolume
{
    /// <summary>The store key of the level, in percent.</summary>
    public const string Key = "masterVolume";

    /// <summary>The saved level in 0..1; a stored value outside 0..100 percent is clamped.</summary>
    public static float Level => Math.Clamp(Prefs.GetInt(Key, 100), 0, 100) / 100f;

    /// <summary>Keeps <paramref name="aLevel"/> (clamped to 0..1, to the nearest percent) and flushes it at once.</summary>
    public static void Save(float aLevel)
    {
        var percent = float.IsNaN(aLevel) ? 0 : (int)MathF.Round(Math.Clamp(aLevel, 0f, 1f) * 100f);
        Prefs.SetInt(Key, percent);
        Prefs.Flush();
    }

    /// <summary>The master mix's "Volume" in decibels for the sound switch and a level.</summary>
    public static float Decibels(bool aSoundsOn, float aLevel) =>
        aSoundsOn ? AudioMixer.GainToDecibels(Math.Clamp(aLevel, 0f, 1f)) : AudioMixer.SilenceDecibels;
}

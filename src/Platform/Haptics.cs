using Engine;
using Engine.Diagnostics;

namespace Platform;

/// <summary>
/// The phone's haptics, stood in for on the desktop by a log line per played preset. The global
/// switch follows the player's vibration setting; while it is off nothing is played.
/// </summary>
public static class Haptics
{
    private static int _playedCount;

    /// <summary>The global haptics switch; on by default.</summary>
    public static bool Enabled { get; set; } = true;

    [StaticReset]
    private static void ResetStatics()
    {
        Enabled = true;
        _playedCount = 0;
    }

    /// <summary>Presets played since start (while the switch was on).</summary>
    public static int PlayedCount => _playedCount;

    /// <summary>Plays a preset when the switch is on.</summary>
    public static void Play(HapticPresetId aPreset)
    {
        if (!Enabled)
        {
            return;
        }

        Interlocked.Increment(ref _playedCount);
        Log.Info("Haptics " + aPreset);
    }
}

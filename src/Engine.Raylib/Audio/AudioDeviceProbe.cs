namespace Engine.Raylib.Audio;

/// <summary>
/// Tells, without opening anything, whether the machine has somewhere to play sound. Opening the
/// audio device on a Linux machine with neither a sound server nor a sound card makes the system's
/// sound library print a page of errors, so the device is opened only when this finds one.
/// </summary>
internal static class AudioDeviceProbe
{
    /// <summary>True when a sound server or a playback device is present (always true off Linux).</summary>
    public static bool HasDevice()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        if (File.Exists("/var/run/pulse/native") || File.Exists("/etc/asound.conf")
            || File.Exists(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".asoundrc")))
        {
            return true;
        }

        return HasAlsaPlaybackDevice("/dev/snd");
    }

    /// <summary>An ALSA playback device node ("pcmC0D0p") in <paramref name="aFolder"/>.</summary>
    internal static bool HasAlsaPlaybackDevice(string aFolder)
    {
        try
        {
            return Directory.Exists(aFolder)
                && Directory.EnumerateFileSystemEntries(aFolder, "pcmC*D*p").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Finds out, before any window is opened, whether there is a display to open one on. On X11 systems
/// the window library crashes the process when it is asked for a window without a display, so the
/// display named by <c>DISPLAY</c> is opened here first. The probe's connection stays open for the
/// rest of the process: closing it would leave a server such as Xvfb without clients, and such a
/// server resets itself and refuses the window library's connection that follows.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Attempts, and the pause between them, before a display that refuses counts as absent (a server resetting itself refuses for a moment).</summary>
    private const int Attempts = 5;

    private const int PauseMilliseconds = 100;

    private static IntPtr _connection;

    /// <summary>The one line a start without a display prints.</summary>
    public const string NoDisplayMessage = "No display found: use --headless, or run the game under xvfb-run.";

    /// <summary>True when a window can be opened; otherwise false with <see cref="NoDisplayMessage"/>.</summary>
    public static bool HasDisplay(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !CanOpenX11Display())
        {
            problem = NoDisplayMessage;
            return false;
        }

        return true;
    }

    private static bool CanOpenX11Display()
    {
        if (_connection != IntPtr.Zero)
        {
            return true;
        }

        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                _connection = XOpenDisplay(IntPtr.Zero);
                if (_connection != IntPtr.Zero)
                {
                    return true;
                }

                if (attempt < Attempts)
                {
                    Thread.Sleep(PauseMilliseconds);
                }
            }

            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X11 client library the window library cannot open a window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr aName);

}

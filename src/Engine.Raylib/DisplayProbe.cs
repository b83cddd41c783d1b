using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Finds out, before any window is opened, whether there is a display to open one on. On X11 systems
/// the window library crashes the process when it is asked for a window without a display, so the
/// display named by <c>DISPLAY</c> is opened (and closed again) here first.
/// </summary>
internal static partial class DisplayProbe
{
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
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X11 client library the window library cannot open a window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr aName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr aDisplay);
}

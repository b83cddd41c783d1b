using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>Takes the keyboard focus away from the test's window and gives it back, as another window would.</summary>
internal static partial class X11Focus
{
    private static IntPtr _display;
    private static IntPtr _window;

    /// <summary>Moves the X focus from the window that holds it to none.</summary>
    public static void TakeAway()
    {
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero)
        {
            throw new InvalidOperationException("The X display could not be opened.");
        }

        _ = XGetInputFocus(_display, out _window, out _);
        _ = XSetInputFocus(_display, IntPtr.Zero, 0, IntPtr.Zero);
        _ = XFlush(_display);
    }

    /// <summary>Gives the focus back to the window that had it.</summary>
    public static void GiveBack()
    {
        _ = XSetInputFocus(_display, _window, 2, IntPtr.Zero);
        _ = XFlush(_display);
        _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr aName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr aDisplay);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetInputFocus(IntPtr aDisplay, out IntPtr aFocus, out int aRevert);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr aDisplay, IntPtr aFocus, int aRevertTo, IntPtr aTime);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr aDisplay);
}

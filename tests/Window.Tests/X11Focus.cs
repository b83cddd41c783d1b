using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>Takes the keyboard focus away from the test's window and gives it back, as another window would.</summary>
internal static partial class X11Focus
{
    private static readonly IntPtr _pointerRoot = 1;
    private static IntPtr _display;
    private static IntPtr _window;

    /// <summary>
    /// Whether some window holds the X focus (not None or PointerRoot). On a busy machine the game's window
    /// may still be waiting for its focus after it shows, and taking away a focus it never had would never
    /// reach it.
    /// </summary>
    public static bool SomeWindowHoldsFocus()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("The X display could not be opened.");
        }

        _ = XGetInputFocus(display, out var window, out _);
        _ = XCloseDisplay(display);
        return window != IntPtr.Zero && window != _pointerRoot;
    }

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

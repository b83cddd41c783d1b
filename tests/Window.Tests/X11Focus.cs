using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>
/// Moves the X keyboard focus away from the test's window and back, as another window taking the
/// focus would. The window is found by its title among the top-level windows; the focus is given to
/// it first, so taking it away is a change whatever held the focus before.
/// </summary>
internal static partial class X11Focus
{
    private static IntPtr _display;
    private static IntPtr _window;

    /// <summary>Gives the focus to the window titled <paramref name="aTitle"/>, then to none.</summary>
    public static void TakeAway(string aTitle)
    {
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero)
        {
            throw new InvalidOperationException("The X display could not be opened.");
        }

        _window = FindWindow(_display, aTitle);
        if (_window == IntPtr.Zero)
        {
            throw new InvalidOperationException($"No window titled '{aTitle}' was found.");
        }

        _ = XSetInputFocus(_display, _window, RevertToParent, IntPtr.Zero);
        _ = XSync(_display, 0);
        _ = XSetInputFocus(_display, IntPtr.Zero, RevertToParent, IntPtr.Zero);
        _ = XFlush(_display);
    }

    /// <summary>Gives the focus back to the window.</summary>
    public static void GiveBack()
    {
        _ = XSetInputFocus(_display, _window, RevertToParent, IntPtr.Zero);
        _ = XFlush(_display);
        _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    private const int RevertToParent = 2;

    private static IntPtr FindWindow(IntPtr aDisplay, string aTitle)
    {
        var root = XDefaultRootWindow(aDisplay);
        if (XQueryTree(aDisplay, root, out _, out _, out var children, out var count) == 0)
        {
            return IntPtr.Zero;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(aDisplay, child, out var name) != 0 && name != IntPtr.Zero)
                {
                    var title = Marshal.PtrToStringUTF8(name);
                    _ = XFree(name);
                    if (title == aTitle)
                    {
                        return child;
                    }
                }
            }
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                _ = XFree(children);
            }
        }

        return IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr aName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr aDisplay);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr aDisplay);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr aDisplay, IntPtr aWindow, out IntPtr aRoot, out IntPtr aParent, out IntPtr aChildren, out uint aCount);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(IntPtr aDisplay, IntPtr aWindow, out IntPtr aName);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr aData);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr aDisplay, IntPtr aFocus, int aRevertTo, IntPtr aTime);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr aDisplay, int aDiscard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr aDisplay);
}

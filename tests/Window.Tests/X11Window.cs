using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>
/// The test process's own window as the X server sees it: its icon, and the keyboard focus moved away
/// from it and back, as another window taking the focus would. The window is the top-level window of this process with the title (other processes may
/// have windows on the same display); the focus is given to it first, so taking it away is a change
/// whatever held the focus before.
/// </summary>
internal static partial class X11Window
{
    private static IntPtr _display;
    private static IntPtr _window;
    private static int _errors;

    /// <summary>What the X server says: the window found, the window holding the focus, the errors it answered with.</summary>
    public static string Describe()
    {
        var focus = IntPtr.Zero;
        if (_display != IntPtr.Zero)
        {
            _ = XGetInputFocus(_display, out focus, out _);
        }

        return $"{_errors} X errors, focus 0x{focus:x}, window 0x{_window:x}";
    }

    /// <summary>The width and height of the icon on the window titled <paramref name="aTitle"/> (_NET_WM_ICON), or none.</summary>
    public static (long Width, long Height)? IconSize(string aTitle)
    {
        Open(aTitle);
        var atom = XInternAtom(_display, "_NET_WM_ICON", 0);
        const int cardinal = 6;
        if (XGetWindowProperty(_display, _window, atom, 0, 2, 0, (IntPtr)cardinal, out _, out var format, out var items, out _, out var data) != 0 || data == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return format == 32 && items >= 2 ? (Marshal.ReadIntPtr(data).ToInt64(), Marshal.ReadIntPtr(data, IntPtr.Size).ToInt64()) : null;
        }
        finally
        {
            _ = XFree(data);
        }
    }

    /// <summary>Gives the focus to the window titled <paramref name="aTitle"/>, then to none.</summary>
    public static void TakeAway(string aTitle)
    {
        Open(aTitle);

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

    private static void Open(string aTitle)
    {
        if (_display == IntPtr.Zero)
        {
            _display = XOpenDisplay(IntPtr.Zero);
        }

        if (_display == IntPtr.Zero)
        {
            throw new InvalidOperationException("The X display could not be opened.");
        }

        // A refused request must not end the test process (Xlib's own handler exits).
        unsafe
        {
            _ = XSetErrorHandler(&IgnoreError);
        }

        _window = FindWindow(_display, aTitle);
        if (_window == IntPtr.Zero)
        {
            throw new InvalidOperationException($"No window titled '{aTitle}' was found.");
        }
    }

    /// <summary>The process id the window's owner put on it (_NET_WM_PID), or 0.</summary>
    private static long ProcessOf(IntPtr aDisplay, IntPtr aWindow, IntPtr aPidAtom)
    {
        const int cardinal = 6;
        if (XGetWindowProperty(aDisplay, aWindow, aPidAtom, 0, 1, 0, (IntPtr)cardinal, out _, out var format, out var items, out _, out var data) != 0 || data == IntPtr.Zero)
        {
            return 0;
        }

        try
        {
            return format == 32 && items > 0 ? Marshal.ReadIntPtr(data).ToInt64() : 0;
        }
        finally
        {
            _ = XFree(data);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr aDisplay, IntPtr aEvent)
    {
        _errors++;
        return 0;
    }

    /// <summary>The topmost top-level window of this process with the title (children come bottom to top).</summary>
    private static IntPtr FindWindow(IntPtr aDisplay, string aTitle)
    {
        var found = IntPtr.Zero;
        var pidAtom = XInternAtom(aDisplay, "_NET_WM_PID", 0);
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
                    if (title == aTitle && ProcessOf(aDisplay, child, pidAtom) == Environment.ProcessId)
                    {
                        found = child;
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

        return found;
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

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr aDisplay, string aName, int aOnlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr aDisplay, IntPtr aWindow, IntPtr aProperty, nint aOffset, nint aLength, int aDelete, IntPtr aType, out IntPtr aActualType, out int aActualFormat, out nuint aItems, out nuint aBytesAfter, out IntPtr aData);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr aDisplay, IntPtr aFocus, int aRevertTo, IntPtr aTime);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr aDisplay, int aDiscard);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetInputFocus(IntPtr aDisplay, out IntPtr aFocus, out int aRevert);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr aDisplay);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> aHandler);
}

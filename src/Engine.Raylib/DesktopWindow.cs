using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop conventions of the open window: Escape belongs to the game (the window library's exit
/// key is switched off), F11 and Alt+Enter toggle a borderless fullscreen, the focus (lost when the
/// window loses the keyboard focus or is minimised) is reported to the engine, and the size and the
/// fullscreen choice are remembered between runs when asked.
/// </summary>
internal sealed class DesktopWindow
{
    private readonly bool _remember;
    private CursorShape _cursor;
    private int _windowedWidth;
    private int _windowedHeight;

    private DesktopWindow(bool aRemember, int aWidth, int aHeight)
    {
        _remember = aRemember;
        _windowedWidth = aWidth;
        _windowedHeight = aHeight;
    }

    /// <summary>
    /// The window's configuration flags. No multisampling: every frame is drawn into a plain render
    /// texture and only copied onto the window, so samples of the window's own buffer would change no
    /// pixel and cost time.
    /// </summary>
    public const ConfigFlags Flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    /// <summary>True while the window covers its monitor.</summary>
    public bool IsFullscreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window (the remembered placement when asked) and applies the conventions.</summary>
    public static DesktopWindow Open(WindowOptions aOptions)
    {
        var placement = aOptions.RememberPlacement
            ? WindowPlacement.Load(aOptions.Width, aOptions.Height)
            : new WindowPlacement(aOptions.Width, aOptions.Height, false);
        Rl.SetConfigFlags(Flags);
        Rl.InitWindow(placement.Width, placement.Height, aOptions.Title);
        var window = new DesktopWindow(aOptions.RememberPlacement, placement.Width, placement.Height);
        if (!Rl.IsWindowReady())
        {
            return window;
        }

        // The window library keeps the configuration flags of an earlier window of the process (a hidden
        // capture window) for the next: this window is shown whatever came before.
        if (Rl.IsWindowState(ConfigFlags.HiddenWindow))
        {
            Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        Rl.SetExitKey(KeyboardKey.Null);
        if (aOptions.Icon is { } icon)
        {
            SetIcon(icon);
        }

        if (placement.Fullscreen)
        {
            window.ToggleFullscreen();
        }

        return window;
    }

    /// <summary>Reports the focus to the engine: a minimised window or one without the keyboard focus is unfocused.</summary>
    public static void ReportFocus() => Application.SetFocused(Rl.IsWindowFocused() && !Rl.IsWindowMinimized());

    /// <summary>Reads this frame's keys: F11, or Enter with Alt held, toggles fullscreen.</summary>
    public void HandleKeys()
    {
        if (Engine.Input.Input.GetKeyDown(Key.F11) || (Engine.Input.Input.GetKeyDown(Key.Enter) && Engine.Input.Input.GetKey(Key.Alt)))
        {
            ToggleFullscreen();
        }
    }

    /// <summary>Gives the system cursor the shape the game asked for this frame (only on a change).</summary>
    public void ShowCursor()
    {
        var shape = Engine.Input.MouseCursor.Shape;
        if (shape == _cursor)
        {
            return;
        }

        _cursor = shape;
        Rl.SetMouseCursor(shape == CursorShape.PointingHand ? Raylib_cs.MouseCursor.PointingHand : Raylib_cs.MouseCursor.Default);
    }

    /// <summary>Goes fullscreen or back to the window's last windowed size; the choice is kept at once.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowedWidth = Rl.GetScreenWidth();
            _windowedHeight = Rl.GetScreenHeight();
        }

        Rl.ToggleBorderlessWindowed();
        Save();
    }

    /// <summary>Keeps the windowed size and the fullscreen choice in the store (when asked to remember).</summary>
    public void Save()
    {
        if (!_remember)
        {
            return;
        }

        var fullscreen = IsFullscreen;
        if (!fullscreen)
        {
            _windowedWidth = Rl.GetScreenWidth();
            _windowedHeight = Rl.GetScreenHeight();
        }

        new WindowPlacement(_windowedWidth, _windowedHeight, fullscreen).Save();
    }

    private static unsafe void SetIcon(Texture aIcon)
    {
        if (aIcon.Pixels is not { } pixels)
        {
            return;
        }

        fixed (byte* p = pixels)
        {
            Rl.SetWindowIcon(new Image
            {
                Data = p,
                Width = aIcon.Width,
                Height = aIcon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}

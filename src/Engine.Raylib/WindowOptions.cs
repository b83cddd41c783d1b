using Engine.Input;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>How the desktop window runs.</summary>
public sealed class WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "";

    /// <summary>The window's icon (a picture made in code); none keeps the system's.</summary>
    public Texture? Icon { get; init; }

    /// <summary>
    /// Opens the window at the size and in the fullscreen choice kept in the store from the last run
    /// (<see cref="WindowPlacement"/>), and keeps them there when they change and at the end. Tools that
    /// need the default size leave it off.
    /// </summary>
    public bool RememberPlacement { get; init; }

    /// <summary>
    /// Closes the window after this many seconds of game-loop time (<see cref="Time.RealTime"/>, the clock
    /// scripted input runs on, which waits while the window is unfocused); 0 runs until closed.
    /// </summary>
    public double QuitAfterSeconds { get; init; }

    /// <summary>Asked after every frame; the window closes once it answers true (a tool that has finished its run).</summary>
    public Func<bool>? QuitWhen { get; init; }

    /// <summary>Writes the last frame to this PNG file before closing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Asked after every drawn frame; when it gives a path, that frame is written there as a PNG (pictures
    /// of several moments of one run, each taken when the game reaches it).
    /// </summary>
    public Func<string?>? CaptureNow { get; init; }

    /// <summary>Scripted input replayed beside the mouse and keyboard; none for live input only.</summary>
    public ScriptedInput? Script { get; init; }
}

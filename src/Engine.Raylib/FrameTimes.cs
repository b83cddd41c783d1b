namespace Engine.Raylib;

/// <summary>
/// Where the window's last frame went, in seconds of wall time and bytes allocated on the main thread (for
/// benchmarks): the engine's update, handing the world and the widgets to the GL driver, and presenting. A
/// software driver does most of its drawing when the frame is presented, so that part holds the pixels' cost.
/// </summary>
public static class FrameTimes
{
    /// <summary>The engine frame: input, physics steps, updates, routines and tweens.</summary>
    public static double Update { get; internal set; }

    /// <summary>Drawing the world and the widgets (into the window, or into the texture of a letterboxed game area).</summary>
    public static double Draw { get; internal set; }

    /// <summary>Putting a letterboxed game area in its place, and swapping (of the frame before the last update and draw).</summary>
    public static double Present { get; internal set; }

    /// <summary>Bytes allocated by the engine frame.</summary>
    public static long UpdateBytes { get; internal set; }

    /// <summary>Bytes allocated drawing the world and the widgets.</summary>
    public static long DrawBytes { get; internal set; }
}

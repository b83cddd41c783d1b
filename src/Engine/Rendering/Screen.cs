namespace Engine.Rendering;

/// <summary>
/// The screen the game draws on: the letterboxed portrait game area, in pixels. The window back end
/// sets it every frame; headless runs keep the default of 540 x 960.
/// </summary>
public static class Screen
{
    /// <summary>Width of the headless screen in pixels.</summary>
    public const int DefaultWidth = 540;

    /// <summary>Height of the headless screen in pixels.</summary>
    public const int DefaultHeight = 960;

    /// <summary>Width of the game area in pixels.</summary>
    public static int Width { get; private set; } = DefaultWidth;

    /// <summary>Height of the game area in pixels.</summary>
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Sets the game area's size (back ends; tests that try other shapes). Sizes below 1 become 1.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    [StaticReset]
    internal static void Reset() => SetSize(DefaultWidth, DefaultHeight);
}

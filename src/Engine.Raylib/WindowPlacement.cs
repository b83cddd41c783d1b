using Engine.Storage;

namespace Engine.Raylib;

/// <summary>
/// The window's size and fullscreen choice, kept in the key-value store between runs. Stored values
/// are outside input: a size outside <see cref="MinimumSide"/> .. <see cref="MaximumSide"/> falls back to
/// the default size.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, bool Fullscreen)
{
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string FullscreenKey = "window.fullscreen";

    /// <summary>Smallest and largest window side, in pixels, taken from the store.</summary>
    public const int MinimumSide = 200;

    public const int MaximumSide = 16384;

    /// <summary>The stored placement, or <paramref name="aDefaultWidth"/> x <paramref name="aDefaultHeight"/> windowed.</summary>
    public static WindowPlacement Load(int aDefaultWidth, int aDefaultHeight)
    {
        var width = Prefs.GetInt(WidthKey, aDefaultWidth);
        var height = Prefs.GetInt(HeightKey, aDefaultHeight);
        if (!InRange(width) || !InRange(height))
        {
            (width, height) = (aDefaultWidth, aDefaultHeight);
        }

        return new WindowPlacement(width, height, Prefs.GetInt(FullscreenKey, 0) > 0);
    }

    /// <summary>Writes the placement and flushes it at once.</summary>
    public void Save()
    {
        if (InRange(Width) && InRange(Height))
        {
            Prefs.SetInt(WidthKey, Width);
            Prefs.SetInt(HeightKey, Height);
        }

        Prefs.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        Prefs.Flush();
    }

    private static bool InRange(int aSide) => aSide is >= MinimumSide and <= MaximumSide;
}

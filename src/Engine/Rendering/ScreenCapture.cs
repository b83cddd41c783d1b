using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>Off-screen pictures of the world through the drawing back end.</summary>
public static class ScreenCapture
{
    /// <summary>The back end in use; none headless (capturing then reports that nothing was written).</summary>
    public static IRenderBackend? Backend { get; set; }

    /// <summary>
    /// Renders <paramref name="camera"/> into a picture of <paramref name="width"/> x <paramref name="height"/>
    /// pixels and writes it to <paramref name="path"/> as PNG. Returns false (with a logged message) when
    /// there is no drawing back end or the file could not be written.
    /// </summary>
    public static bool CaptureToPng(Camera camera, int width, int height, string path)
    {
        if (width < 1 || height < 1)
        {
            Log.Error($"A capture needs a size of at least 1 x 1 pixels, not {width} x {height}.");
            return false;
        }

        if (Backend is not { CanDraw: true } backend)
        {
            Log.Warning($"No picture was written to '{path}': this run has no drawing back end (headless).");
            return false;
        }

        return backend.CaptureToPng(camera, width, height, path);
    }
}

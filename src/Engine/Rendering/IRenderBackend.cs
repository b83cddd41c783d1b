namespace Engine.Rendering;

/// <summary>What a drawing back end offers the engine beyond drawing each frame.</summary>
public interface IRenderBackend
{
    /// <summary>True when frames are really drawn (a window); false headless.</summary>
    bool CanDraw { get; }

    /// <summary>
    /// Draws the world as <paramref name="camera"/> sees it into an off-screen picture of the given size
    /// and writes it as PNG; returns whether the file was written.
    /// </summary>
    bool CaptureToPng(Camera camera, int width, int height, string path);
}

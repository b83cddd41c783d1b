namespace Engine.Raylib.Rendering;

/// <summary>What the last frame's world cost the GPU back end: draw calls and triangles (for benchmarks).</summary>
public static class DrawStats
{
    /// <summary>Draw calls of the world in the last frame (an instanced draw counts once).</summary>
    public static int DrawCalls { get; internal set; }

    /// <summary>Triangles of the world's meshes in the last frame.</summary>
    public static long Triangles { get; internal set; }

    /// <summary>Meshes, models and sprites in the last frame's world.</summary>
    public static int Objects { get; internal set; }
}

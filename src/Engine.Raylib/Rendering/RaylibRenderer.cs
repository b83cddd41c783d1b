using Engine.Raylib.UI;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Draws a frame of the engine (world, then widgets) and captures off-screen pictures.</summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly WorldRenderer _world;
    private readonly UIRenderer _ui;

    /// <summary>Loads the shader, meshes and font; needs an open window.</summary>
    public RaylibRenderer()
    {
        _world = new WorldRenderer(_textures);
        _ui = new UIRenderer(_textures);
    }

    public bool CanDraw => true;

    /// <summary>The world's renderer (benchmarks read back what it drew).</summary>
    internal WorldRenderer World => _world;

    /// <summary>Meshes and sprites drawn in the last frame.</summary>
    public int LastDrawCount => _world.LastDrawCount;

    /// <summary>Draws the frame into the current target (the game area's render texture).</summary>
    public void DrawFrame()
    {
        DrawWorld(Engine.Rendering.Camera.Main, Screen.Height);
        _ui.Draw();
    }

    /// <summary>Draws only the world as a camera sees it into a target <paramref name="height"/> pixels high, cleared to its background colour.</summary>
    public void DrawWorld(Engine.Rendering.Camera? camera, int height)
    {
        Rl.ClearBackground(camera is null ? new Color(20, 20, 28, 255) : RaylibSpace.Color(camera.BackgroundColor));
        if (camera is not null)
        {
            _world.Draw(camera, height);
        }
    }

    public bool CaptureToPng(Engine.Rendering.Camera camera, int width, int height, string path)
    {
        var target = Rl.LoadRenderTexture(width, height);
        try
        {
            Rl.BeginTextureMode(target);
            DrawWorld(camera, height);
            Rl.EndTextureMode();
            var image = Rl.LoadImageFromTexture(target.Texture);
            Rl.ImageFlipVertical(ref image);
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            var ok = Rl.ExportImage(image, path);
            Rl.UnloadImage(image);
            if (!ok)
            {
                Diagnostics.Log.Error($"The picture could not be written to '{path}'.");
            }

            return ok;
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        _ui.Dispose();
        _world.Dispose();
        _textures.Dispose();
    }
}

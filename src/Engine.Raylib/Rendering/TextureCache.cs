/*
 * Pairs a GPU handle with the version number it was uploaded from, so a request at the same
 * version is only a lookup. Otherwise Get frees the old handle and uploads again, from pixels in
 * memory or else from the picture's file. The cache owns the handles: callers must not unload
 * them.
 */
using Engine.Content;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>GPU copies of the engine's textures, uploaded on first use and again when their pixels change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Engine.Rendering.Texture, (Texture2D Gpu, int Version)> _textures = new();

    public unsafe Texture2D Get(Engine.Rendering.Texture texture)
    {
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Gpu;
        }

        // On a first request the failed lookup leaves entry at its default, with Id 0, so only an
        // outdated copy is freed.
        if (entry.Gpu.Id != 0)
        {
            Rl.UnloadTexture(entry.Gpu);
        }

        Texture2D gpu;
        if (texture.Pixels is { } pixels)
        {
            fixed (byte* p = pixels)
            {
                // Borrows the pinned managed array, so it must not go to UnloadImage, which would
                // free memory raylib did not allocate.
                var image = new Image
                {
                    Data = p,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Rl.LoadTextureFromImage(image);
            }
        }
        else
        {
            var path = ContentFiles.PathOf(texture.File ?? "");
            gpu = File.Exists(path) ? Rl.LoadTexture(path) : default;
            if (gpu.Id == 0)
            {
                Diagnostics.Log.Error($"The picture '{texture.File}' could not be read from '{path}'.");
                var missing = Rl.GenImageColor(2, 2, Color.Magenta);
                gpu = Rl.LoadTextureFromImage(missing);
                Rl.UnloadImage(missing);
            }

            texture.Width = gpu.Width;
            texture.Height = gpu.Height;
        }

        Rl.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values)
        {
            Rl.UnloadTexture(gpu);
        }

        _textures.Clear();
    }
}

using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the world as a camera sees it: opaque meshes with the lit shader, then transparent meshes and
/// sprites far to near, then outlines, lines and particles. Allocates nothing per frame once its
/// lists have grown to the scene.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private static readonly Comparison<DrawEntry> _order = DrawOrder.Compare;
    private readonly MeshLibrary _meshes = new();
    private readonly TextureCache _textures;
    private readonly Shader _shader;
    private readonly Raylib_cs.Material _material;
    private readonly Texture2D _white;
    private readonly Texture2D _emoji;
    private readonly int _locLightDir;
    private readonly int _locLightColor;
    private readonly int _locAmbient;
    private readonly int _locViewPos;
    private readonly int _locToy;
    private readonly int _locUnlit;
    private DrawEntry[] _opaque = new DrawEntry[256];
    private DrawEntry[] _transparent = new DrawEntry[64];
    private int _opaqueCount;
    private int _transparentCount;
    private int _unlitState = -1;

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        _shader = Rl.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _locLightDir = Rl.GetShaderLocation(_shader, "lightDir");
        _locLightColor = Rl.GetShaderLocation(_shader, "lightColor");
        _locAmbient = Rl.GetShaderLocation(_shader, "ambient");
        _locViewPos = Rl.GetShaderLocation(_shader, "viewPos");
        _locToy = Rl.GetShaderLocation(_shader, "toyLook");
        _locUnlit = Rl.GetShaderLocation(_shader, "unlit");
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _emoji = MakeEmojiTexture();
    }

    /// <summary>Number of meshes drawn in the last frame.</summary>
    public int LastDrawCount { get; private set; }

    public void Draw(Engine.Rendering.Camera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        var cam = new Camera3D(
            RaylibSpace.Point(position),
            RaylibSpace.Point(position + t.Forward),
            RaylibSpace.Point(t.Up),
            camera.FieldOfView,
            CameraProjection.Perspective);
        Rlgl.SetClipPlanes(Math.Max(1e-3f, camera.NearClipPlane), Math.Max(camera.NearClipPlane + 1e-3f, camera.FarClipPlane));
        Rl.BeginMode3D(cam);
        SetFrameUniforms(position);
        Collect(position);
        LastDrawCount = _opaqueCount + _transparentCount;

        // Opaque surfaces ignore alpha, so the clear parts of a texture do not let the sky through.
        Rlgl.EnableBackfaceCulling();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (var i = 0; i < _opaqueCount; i++)
        {
            DrawEntry(ref _opaque[i]);
        }

        Rlgl.EnableColorBlend();

        DrawOutlines();
        DrawLines();

        // Transparent meshes keep culling (only their front shows); flat quads and sprites show from both sides.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _transparentCount; i++)
        {
            if (_transparent[i].Mesh == MeshKind.Quad)
            {
                Rlgl.DisableBackfaceCulling();
            }
            else
            {
                Rlgl.EnableBackfaceCulling();
            }

            DrawEntry(ref _transparent[i]);
        }

        Rlgl.DisableBackfaceCulling();

        DrawParticles(cam);

        // Billboards are batched: draw them while depth writes are still off, so their clear corners hide nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rl.EndMode3D();
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_transparent, 0, _transparentCount);
    }

    private void SetFrameUniforms(Vector3 viewPosition)
    {
        var dir = RaylibSpace.Point(Vector3.Normalize(RenderSettings.LightDirection));
        var lc = RenderSettings.LightColor;
        var light = new Vector3(lc.R, lc.G, lc.B);
        var am = RenderSettings.AmbientColor;
        var ambient = new Vector3(am.R, am.G, am.B);
        var view = RaylibSpace.Point(viewPosition);
        var toy = RenderSettings.ToyLook ? 1 : 0;
        Rl.SetShaderValue(_shader, _locLightDir, &dir, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locLightColor, &light, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locAmbient, &ambient, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locViewPos, &view, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locToy, &toy, ShaderUniformDataType.Int);
        _unlitState = -1;
    }

    private void Collect(Vector3 viewPosition)
    {
        _opaqueCount = 0;
        _transparentCount = 0;
        var meshes = RenderRegistry.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            var mat = r.SharedMaterial;
            var world = r.Transform.LocalToWorldMatrix;
            var entry = new DrawEntry(r.Mesh, world, mat.IsTransparentPass ? mat.Color : mat.Color.WithAlpha(1f), mat.Texture, mat.Unlit, mat.RenderQueue, r.SortingOrder, Vector3.DistanceSquared(world.Translation, viewPosition));
            if (mat.IsTransparentPass)
            {
                Push(ref _transparent, ref _transparentCount, entry);
            }
            else
            {
                Push(ref _opaque, ref _opaqueCount, entry);
            }
        }

        var sprites = RenderRegistry.Sprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var world = Matrix4x4.CreateScale(s.Size.X * (s.FlipX ? -1 : 1), s.Size.Y, 1) * s.Transform.LocalToWorldMatrix;
            Push(ref _transparent, ref _transparentCount, new DrawEntry(MeshKind.Quad, world, s.Color, s.Sprite, true, Engine.Rendering.Material.TransparentQueue, s.SortingOrder, Vector3.DistanceSquared(world.Translation, viewPosition)));
        }

        // A cached delegate: sorting through an IComparer would allocate one every call.
        _opaque.AsSpan(0, _opaqueCount).Sort(_order);
        _transparent.AsSpan(0, _transparentCount).Sort(_order);
    }

    private static void Push(ref DrawEntry[] list, ref int count, in DrawEntry entry)
    {
        if (count == list.Length)
        {
            Array.Resize(ref list, list.Length * 2);
        }

        list[count++] = entry;
    }

    private void DrawEntry(ref DrawEntry e)
    {
        SetUnlit(e.Unlit);
        var maps = _material.Maps;
        maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(e.Color);
        maps[(int)MaterialMapIndex.Albedo].Texture = e.Texture is null ? _white : _textures.Get(e.Texture);
        Rl.DrawMesh(_meshes[e.Mesh], _material, RaylibSpace.Model(e.World));
    }

    private void SetUnlit(bool unlit)
    {
        var v = unlit ? 1 : 0;
        if (v != _unlitState)
        {
            _unlitState = v;
            Rl.SetShaderValue(_shader, _locUnlit, &v, ShaderUniformDataType.Int);
        }
    }

    /// <summary>
    /// Rims by the inverted hull: the back faces of a slightly larger copy show as a band around the
    /// object. An active <see cref="Engine.Rendering.Outline"/> draws its own colour; otherwise a
    /// material's <see cref="Engine.Rendering.Material.RimColor"/> draws a rim, and for a transparent
    /// surface its depth is written first so the band shows only outside its silhouette.
    /// </summary>
    private void DrawOutlines()
    {
        var meshes = RenderRegistry.Meshes;
        var any = false;
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            var material = r.SharedMaterial;
            Engine.Mathematics.Color colour;
            float width;
            if (r.Outline is { IsActiveAndEnabled: true } outline)
            {
                colour = outline.Color;
                width = outline.Width;
            }
            else if (material.RimColor.A > 0f)
            {
                colour = material.RimColor;
                width = material.RimWidth;
            }
            else
            {
                continue;
            }

            if (!any)
            {
                SetUnlit(true);
                any = true;
            }

            var maps = _material.Maps;
            var world = r.Transform.LocalToWorldMatrix;
            if (r.Outline is not { IsActiveAndEnabled: true } && material.IsTransparentPass)
            {
                // Invisible (alpha 0) but in the depth buffer: the hull's inside, behind it, stays hidden.
                Rlgl.SetCullFace(1);
                maps[(int)MaterialMapIndex.Albedo].Color = new Color(0, 0, 0, 0);
                maps[(int)MaterialMapIndex.Albedo].Texture = _white;
                Rl.DrawMesh(_meshes[r.Mesh], _material, RaylibSpace.Model(world));
            }

            Rlgl.SetCullFace(0);
            var scale = r.Transform.LossyScale;
            var w = width * 2f;
            var grow = Matrix4x4.CreateScale(1 + (w / MathF.Max(1e-3f, MathF.Abs(scale.X))), 1 + (w / MathF.Max(1e-3f, MathF.Abs(scale.Y))), 1 + (w / MathF.Max(1e-3f, MathF.Abs(scale.Z))));
            maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(colour);
            maps[(int)MaterialMapIndex.Albedo].Texture = _white;
            Rl.DrawMesh(_meshes[r.Mesh], _material, RaylibSpace.Model(grow * world));
        }

        if (any)
        {
            Rlgl.SetCullFace(1);
        }
    }

    private static void DrawLines()
    {
        var lines = RenderRegistry.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            var r = MathF.Max(0.001f, l.Width * 0.5f);
            Rl.DrawCylinderEx(RaylibSpace.Point(l.WorldStart), RaylibSpace.Point(l.WorldEnd), r, r, 8, RaylibSpace.Color(l.Color));
        }
    }

    private void DrawParticles(Camera3D cam)
    {
        var bursts = RenderRegistry.Particles;
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            var particles = b.Particles;
            for (var k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                var size = b.SizeOf(p);
                var colour = b.ColorOf(p);
                if (b.Kind == ParticleKind.Emoji)
                {
                    Rl.DrawBillboard(cam, _emoji, RaylibSpace.Point(p.Position), size, RaylibSpace.Color(Mathematics.Color.White, colour.A));
                    continue;
                }

                SetUnlit(true);
                var maps = _material.Maps;
                maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(colour);
                maps[(int)MaterialMapIndex.Albedo].Texture = _white;
                Rl.DrawMesh(_meshes[MeshKind.Sphere], _material, RaylibSpace.Model(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position)));
            }
        }
    }

    /// <summary>A simple smiling face used for emoji particles (the font has no colour emoji).</summary>
    private static Texture2D MakeEmojiTexture()
    {
        var image = Rl.GenImageColor(64, 64, Raylib_cs.Color.Blank);
        Rl.ImageDrawCircle(ref image, 32, 32, 30, new Raylib_cs.Color(255, 204, 51, 255));
        Rl.ImageDrawCircle(ref image, 22, 25, 5, new Raylib_cs.Color(90, 50, 20, 255));
        Rl.ImageDrawCircle(ref image, 42, 25, 5, new Raylib_cs.Color(90, 50, 20, 255));
        Rl.ImageDrawRectangle(ref image, 19, 40, 26, 5, new Raylib_cs.Color(150, 40, 40, 255));
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        return texture;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        Rl.UnloadTexture(_emoji);
        Rl.UnloadShader(_shader);
    }

    private static class DrawOrder
    {
        public static int Compare(DrawEntry a, DrawEntry b)
        {
            var c = a.Queue.CompareTo(b.Queue);
            if (c != 0)
            {
                return c;
            }

            c = a.Order.CompareTo(b.Order);
            if (c != 0)
            {
                return c;
            }

            // Transparent queues far to near; for opaque ones near to far saves shading behind.
            return a.Queue >= Engine.Rendering.Material.TransparentQueue ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
        }
    }
}

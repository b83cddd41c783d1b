using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the world as a camera sees it: opaque meshes with the lit shader, then transparent meshes and
/// sprites far to near, then outlines, lines and particles. Opaque meshes are drawn instanced, one draw
/// for every run of copies of the same mesh in the same queue and order, each copy with its own placement
/// and colour; combined models count as one mesh each. Round meshes and models take the level of detail
/// their size on the screen needs. Allocates nothing per frame once its lists have grown to the scene.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private static readonly Comparison<DrawEntry> _opaqueOrder = DrawOrder.Opaque;
    private static readonly Comparison<DrawEntry> _transparentOrder = DrawOrder.Transparent;
    private static readonly Comparison<Run> _runOrder = DrawOrder.Runs;
    private readonly MeshLibrary _meshes = new();
    private readonly CombinedModels _models;
    private readonly TextureCache _textures;
    private readonly LitProgram _single = new(instanced: false);
    private readonly LitProgram _instanced = new(instanced: true);
    private readonly Texture2D _emoji;
    private DrawEntry[] _opaque = new DrawEntry[256];
    private DrawEntry[] _transparent = new DrawEntry[64];
    private DrawEntry[] _lastOpaque = [];
    private DrawEntry[] _lastTransparent = [];
    private int _lastOpaqueCount;
    private int _lastTransparentCount;
    private Matrix4x4[] _copies = new Matrix4x4[256];
    private Run[] _runs = new Run[64];
    private int _runCount;
    private int _opaqueCount;
    private int _transparentCount;
    private int _drawCalls;
    private long _triangles;

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        _models = new CombinedModels(_meshes);
        _emoji = MakeEmojiTexture();
    }

    /// <summary>Number of meshes drawn in the last frame.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>
    /// Hands every mesh the last frame drew (its opaque, then its transparent draws, each as the mesh at
    /// the detail chosen, a combined model whole) with its placement, colour and light to
    /// <paramref name="take"/>: what a benchmark draws again with raylib directly, to compare equal work.
    /// </summary>
    public void CopyLastDraws(Action<Mesh, Matrix4x4, Raylib_cs.Color, bool, bool> take)
    {
        foreach (var e in _lastOpaque.AsSpan(0, _lastOpaqueCount))
        {
            take(MeshOf(e), RaylibSpace.Model(e.World), RaylibSpace.Color(e.Color), e.Unlit, false);
        }

        foreach (var e in _lastTransparent.AsSpan(0, _lastTransparentCount))
        {
            take(MeshOf(e), RaylibSpace.Model(e.World), RaylibSpace.Color(e.Color), e.Unlit, true);
        }
    }

    private Mesh MeshOf(in DrawEntry e) => e.Model is { } model ? model.Mesh : _meshes.Get(e.Mesh, e.Segments);

    /// <summary>Keeps the next frame's draws for <see cref="CopyLastDraws"/> (a benchmark's switch; off in the game).</summary>
    public bool KeepLastDraws { get; set; }

    /// <summary>Draws the world as <paramref name="camera"/> sees it into a target <paramref name="height"/> pixels high.</summary>
    public void Draw(Engine.Rendering.Camera camera, int height)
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
        _single.SetFrame(position);
        _instanced.SetFrame(position);
        _models.NextFrame();
        _drawCalls = 0;
        _triangles = 0;
        var view = new View(position, t.Forward, Math.Max(1e-3f, camera.NearClipPlane), height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f)));
        Collect(view);
        LastDrawCount = _opaqueCount + _transparentCount;

        // Opaque surfaces ignore alpha, so the clear parts of a texture do not let the sky through.
        Rlgl.EnableBackfaceCulling();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        CollectRuns();
        for (var i = 0; i < _runCount; i++)
        {
            DrawCopies(_runs[i].Start, _runs[i].End);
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
        if (KeepLastDraws)
        {
            _lastOpaque = _opaque[.._opaqueCount];
            _lastTransparent = _transparent[.._transparentCount];
            _lastOpaqueCount = _opaqueCount;
            _lastTransparentCount = _transparentCount;
            KeepLastDraws = false;
        }

        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_transparent, 0, _transparentCount);
        DrawStats.DrawCalls = _drawCalls;
        DrawStats.Triangles = _triangles;
        DrawStats.Objects = LastDrawCount;
    }

    /// <summary>Where the camera stands and how many pixels a unit covers at a depth of 1.</summary>
    private readonly record struct View(Vector3 Position, Vector3 Forward, float Near, float PixelsAtDepthOne)
    {
        /// <summary>Screen pixels per world unit at the depth of <paramref name="point"/>.</summary>
        public float PixelsPerUnit(Vector3 point) => PixelsAtDepthOne / MathF.Max(Near, Vector3.Dot(point - Position, Forward));
    }

    private void Collect(in View view)
    {
        _opaqueCount = 0;
        _transparentCount = 0;
        var combined = RenderRegistry.Combined;
        for (var i = 0; i < combined.Count; i++)
        {
            var c = combined[i];
            if (c.Shape is not { } shape)
            {
                continue;
            }

            var world = c.Transform.LocalToWorldMatrix;
            var distance = Vector3.DistanceSquared(world.Translation, view.Position);
            if (_models.Get(shape, view.PixelsPerUnit(world.Translation) * MaxAxis(world)) is { } model)
            {
                Push(ref _opaque, ref _opaqueCount, new DrawEntry(MeshKind.Box, MeshLibrary.FullSegments, model, world, Mathematics.Color.White, null, false, Engine.Rendering.Material.OpaqueQueue, c.SortingOrder, distance));
                continue;
            }

            // Too big for one mesh: its parts, one by one.
            foreach (var part in shape.Parts)
            {
                var placed = part.Placement * world;
                Push(ref _opaque, ref _opaqueCount, new DrawEntry(part.Mesh, Segments(part.Mesh, placed, view), null, placed, part.Color, null, part.Unlit, Engine.Rendering.Material.OpaqueQueue, c.SortingOrder, distance));
            }
        }

        var meshes = RenderRegistry.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (r.CombinedInto is { IsActiveAndEnabled: true })
            {
                continue;
            }

            var mat = r.SharedMaterial;
            var world = r.Transform.LocalToWorldMatrix;
            var entry = new DrawEntry(r.Mesh, Segments(r.Mesh, world, view), null, world, mat.IsTransparentPass ? mat.Color : mat.Color.WithAlpha(1f), mat.Texture, mat.Unlit, mat.RenderQueue, r.SortingOrder, Vector3.DistanceSquared(world.Translation, view.Position));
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
            Push(ref _transparent, ref _transparentCount, new DrawEntry(MeshKind.Quad, MeshLibrary.FullSegments, null, world, s.Color, s.Sprite, true, Engine.Rendering.Material.TransparentQueue, s.SortingOrder, Vector3.DistanceSquared(world.Translation, view.Position)));
        }

        // Cached delegates: sorting through an IComparer would allocate one every call.
        _opaque.AsSpan(0, _opaqueCount).Sort(_opaqueOrder);
        _transparent.AsSpan(0, _transparentCount).Sort(_transparentOrder);
    }

    /// <summary>Copies of one mesh next to each other in the sorted opaque draws, drawn at once; the first is the nearest.</summary>
    private readonly record struct Run(int Start, int End, int Queue, int Order, float Distance);

    /// <summary>
    /// Splits the sorted opaque draws into runs of copies and orders the runs by queue, order and their
    /// nearest copy, so that near surfaces still go first and hide what is behind them early.
    /// </summary>
    private void CollectRuns()
    {
        _runCount = 0;
        for (var i = 0; i < _opaqueCount;)
        {
            var end = i + 1;
            while (end < _opaqueCount && DrawOrder.SameRun(_opaque[i], _opaque[end]))
            {
                end++;
            }

            if (_runCount == _runs.Length)
            {
                Array.Resize(ref _runs, _runs.Length * 2);
            }

            ref readonly var first = ref _opaque[i];
            _runs[_runCount++] = new Run(i, end, first.Queue, first.Order, first.Distance);
            i = end;
        }

        _runs.AsSpan(0, _runCount).Sort(_runOrder);
    }

    /// <summary>The detail a round mesh needs at its size on the screen; others have one detail.</summary>
    private static int Segments(MeshKind mesh, in Matrix4x4 world, in View view) =>
        MeshLibrary.IsRound(mesh) ? MeshLibrary.SegmentsFor(0.5f * MeshLibrary.RoundScale(world) * view.PixelsPerUnit(world.Translation)) : MeshLibrary.FullSegments;

    /// <summary>The longest of a placement's axes: its largest scale.</summary>
    private static float MaxAxis(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    /// <summary>
    /// Draws the opaque entries from <paramref name="start"/> up to <paramref name="end"/>, copies of one
    /// mesh, in one instanced draw: each copy's placement with its colour and light in the free bottom row.
    /// </summary>
    private void DrawCopies(int start, int end)
    {
        var count = end - start;
        if (_copies.Length < count)
        {
            Array.Resize(ref _copies, Math.Max(count, _copies.Length * 2));
        }

        for (var k = 0; k < count; k++)
        {
            ref readonly var e = ref _opaque[start + k];
            var m = RaylibSpace.Model(e.World);
            m.M41 = e.Color.R;
            m.M42 = e.Color.G;
            m.M43 = e.Color.B;
            m.M44 = e.Unlit ? 0f : 1f;
            _copies[k] = m;
        }

        ref readonly var first = ref _opaque[start];
        var mesh = first.Model is { } model ? model.Mesh : _meshes.GetInstanced(first.Mesh, first.Segments);
        _instanced.SetSurface(Raylib_cs.Color.White, first.Texture is null ? _instanced.White : _textures.Get(first.Texture));
        fixed (Matrix4x4* copies = _copies)
        {
            Rl.DrawMeshInstanced(mesh, _instanced.Material, copies, count);
        }

        _drawCalls++;
        _triangles += (long)mesh.TriangleCount * count;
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
        _single.SetUnlit(e.Unlit);
        _single.SetSurface(RaylibSpace.Color(e.Color), e.Texture is null ? _single.White : _textures.Get(e.Texture));
        DrawSingle(_meshes.Get(e.Mesh, e.Segments), RaylibSpace.Model(e.World));
    }

    private void DrawSingle(Mesh mesh, Matrix4x4 model)
    {
        Rl.DrawMesh(mesh, _single.Material, model);
        _drawCalls++;
        _triangles += mesh.TriangleCount;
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
                _single.SetUnlit(true);
                any = true;
            }

            var world = r.Transform.LocalToWorldMatrix;
            if (r.Outline is not { IsActiveAndEnabled: true } && material.IsTransparentPass)
            {
                // Invisible (alpha 0) but in the depth buffer: the hull's inside, behind it, stays hidden.
                Rlgl.SetCullFace(1);
                _single.SetSurface(new Color(0, 0, 0, 0), _single.White);
                DrawSingle(_meshes[r.Mesh], RaylibSpace.Model(world));
            }

            Rlgl.SetCullFace(0);
            var scale = r.Transform.LossyScale;
            var w = width * 2f;
            var grow = Matrix4x4.CreateScale(1 + (w / MathF.Max(1e-3f, MathF.Abs(scale.X))), 1 + (w / MathF.Max(1e-3f, MathF.Abs(scale.Y))), 1 + (w / MathF.Max(1e-3f, MathF.Abs(scale.Z))));
            _single.SetSurface(RaylibSpace.Color(colour), _single.White);
            DrawSingle(_meshes[r.Mesh], RaylibSpace.Model(grow * world));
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

                _single.SetUnlit(true);
                _single.SetSurface(RaylibSpace.Color(colour), _single.White);
                DrawSingle(_meshes[MeshKind.Sphere], RaylibSpace.Model(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position)));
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
        _models.Dispose();
        _meshes.Dispose();
        Rl.UnloadTexture(_emoji);
        _single.Dispose();
        _instanced.Dispose();
    }

    private static class DrawOrder
    {
        /// <summary>Opaque draws by queue and order, then by mesh and texture so copies of one mesh come together, then near to far.</summary>
        public static int Opaque(DrawEntry a, DrawEntry b)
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

            c = a.MeshKey.CompareTo(b.MeshKey);
            if (c != 0)
            {
                return c;
            }

            c = TextureKey(a).CompareTo(TextureKey(b));
            return c != 0 ? c : a.Distance.CompareTo(b.Distance);
        }

        /// <summary>Transparent draws by queue and order, then far to near.</summary>
        public static int Transparent(DrawEntry a, DrawEntry b)
        {
            var c = a.Queue.CompareTo(b.Queue);
            if (c != 0)
            {
                return c;
            }

            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : b.Distance.CompareTo(a.Distance);
        }

        /// <summary>Runs of copies by queue and order, then near to far by their nearest copy.</summary>
        public static int Runs(Run a, Run b)
        {
            var c = a.Queue.CompareTo(b.Queue);
            if (c != 0)
            {
                return c;
            }

            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Distance.CompareTo(b.Distance);
        }

        /// <summary>Whether two sorted opaque draws go into one instanced draw.</summary>
        public static bool SameRun(in DrawEntry a, in DrawEntry b) =>
            a.Queue == b.Queue && a.Order == b.Order && a.MeshKey == b.MeshKey && ReferenceEquals(a.Texture, b.Texture);

        private static int TextureKey(in DrawEntry e) => e.Texture is null ? 0 : RuntimeHelpers.GetHashCode(e.Texture);
    }
}

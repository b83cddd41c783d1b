using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pindle.Bench.Frame;

/// <summary>
/// The meshes of the loaded scene drawn with raylib directly, as plain raylib code draws them: the
/// placements and colours copied into arrays once, then every mesh with <c>DrawMesh</c> with the same
/// lit shader, opaque ones first, the rims of rimmed meshes as inverted hulls, then the transparent ones
/// far to near. Either every part at full detail (what plain raylib code draws), or exactly the meshes
/// the engine's renderer drew in a frame (its combined models and the detail it chose), one draw each:
/// the same triangles as ours, without its instancing and its frame.
/// </summary>
internal sealed unsafe class RawLevelScene : IDisposable
{
    private readonly MeshLibrary _meshes = new();
    private readonly LitProgram _lit = new(instanced: false);
    private readonly Item[] _opaque;
    private readonly Item[] _transparent;
    private readonly Item[] _rims;
    private readonly Camera3D _camera;
    private readonly Raylib_cs.Color _sky;
    private readonly Vector3 _viewPosition;
    private readonly float _near;
    private readonly float _far;

    private readonly record struct Item(Mesh Mesh, Matrix4x4 Model, Raylib_cs.Color Color, bool Unlit);

    /// <param name="sameMeshesAs">A renderer whose last kept frame gives the meshes to draw; none: every part at full detail.</param>
    public RawLevelScene(WorldRenderer? sameMeshesAs = null)
    {
        var cam = Engine.Rendering.Camera.Main!;
        var t = cam.Transform;
        _viewPosition = t.Position;
        _camera = new Camera3D(RaylibSpace.Point(t.Position), RaylibSpace.Point(t.Position + t.Forward), RaylibSpace.Point(t.Up), cam.FieldOfView, CameraProjection.Perspective);
        _sky = RaylibSpace.Color(cam.BackgroundColor);
        _near = Math.Max(1e-3f, cam.NearClipPlane);
        _far = Math.Max(cam.NearClipPlane + 1e-3f, cam.FarClipPlane);
        var renderers = GameObject.FindObjectsOfType<MeshRenderer>();
        Item Of(MeshRenderer r, Matrix4x4 world, Engine.Mathematics.Color c, bool unlit) => new(_meshes[r.Mesh], RaylibSpace.Model(world), RaylibSpace.Color(c), unlit);
        if (sameMeshesAs is null)
        {
            _opaque = renderers.Where(r => !r.SharedMaterial.IsTransparentPass)
                .Select(r => Of(r, r.Transform.LocalToWorldMatrix, r.SharedMaterial.Color.WithAlpha(1f), r.SharedMaterial.Unlit)).ToArray();
            _transparent = renderers.Where(r => r.SharedMaterial.IsTransparentPass)
                .OrderByDescending(r => Vector3.DistanceSquared(r.Transform.Position, _viewPosition))
                .Select(r => Of(r, r.Transform.LocalToWorldMatrix, r.SharedMaterial.Color, r.SharedMaterial.Unlit)).ToArray();
        }
        else
        {
            var opaque = new List<Item>();
            var transparent = new List<Item>();
            sameMeshesAs.CopyLastDraws((mesh, model, colour, unlit, isTransparent) => (isTransparent ? transparent : opaque).Add(new Item(mesh, model, colour, unlit)));
            _opaque = [.. opaque];
            _transparent = [.. transparent];
        }

        _rims = renderers.Where(r => r.SharedMaterial.RimColor.A > 0f).Select(r =>
        {
            var s = r.Transform.LossyScale;
            var w = r.SharedMaterial.RimWidth * 2f;
            var grow = Matrix4x4.CreateScale(1 + (w / MathF.Max(1e-3f, MathF.Abs(s.X))), 1 + (w / MathF.Max(1e-3f, MathF.Abs(s.Y))), 1 + (w / MathF.Max(1e-3f, MathF.Abs(s.Z))));
            return Of(r, grow * r.Transform.LocalToWorldMatrix, r.SharedMaterial.RimColor, true);
        }).ToArray();
    }

    /// <summary>Meshes drawn per frame, rims included.</summary>
    public int DrawCount => _opaque.Length + _transparent.Length + _rims.Length;

    /// <summary>Triangles drawn per frame, rims included.</summary>
    public long Triangles => _opaque.Concat(_transparent).Concat(_rims).Sum(i => (long)i.Mesh.TriangleCount);

    /// <summary>One frame drawn straight into the window, as the engine's side draws it.</summary>
    public void Frame()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(_sky);
        Rlgl.SetClipPlanes(_near, _far);
        Rl.BeginMode3D(_camera);
        _lit.SetFrame(_viewPosition);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Draw(_opaque);
        Rlgl.EnableColorBlend();
        Rlgl.SetCullFace(0);
        Draw(_rims);
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthMask();
        Draw(_transparent);
        Rlgl.EnableDepthMask();
        Rl.EndMode3D();
        Rl.EndDrawing();
    }

    private void Draw(Item[] items)
    {
        foreach (ref readonly var item in items.AsSpan())
        {
            _lit.SetUnlit(item.Unlit);
            _lit.SetSurface(item.Color, _lit.White);
            Rl.DrawMesh(item.Mesh, _lit.Material, item.Model);
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _lit.Dispose();
    }
}

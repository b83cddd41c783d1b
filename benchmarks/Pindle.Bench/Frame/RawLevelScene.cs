using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pindle.Bench.Frame;

/// <summary>
/// The meshes of the loaded scene drawn with raylib directly, as plain raylib code draws them: the
/// placements and colours copied into arrays once, then every mesh with <c>DrawMesh</c> at full detail
/// with the same lit shader, opaque ones first, the rims of rimmed meshes as inverted hulls, then the
/// transparent ones far to near.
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

    private readonly record struct Item(MeshKind Mesh, Matrix4x4 Model, Raylib_cs.Color Color, bool Unlit);

    public RawLevelScene()
    {
        var cam = Engine.Rendering.Camera.Main!;
        var t = cam.Transform;
        _viewPosition = t.Position;
        _camera = new Camera3D(RaylibSpace.Point(t.Position), RaylibSpace.Point(t.Position + t.Forward), RaylibSpace.Point(t.Up), cam.FieldOfView, CameraProjection.Perspective);
        _sky = RaylibSpace.Color(cam.BackgroundColor);
        _near = Math.Max(1e-3f, cam.NearClipPlane);
        _far = Math.Max(cam.NearClipPlane + 1e-3f, cam.FarClipPlane);
        var renderers = GameObject.FindObjectsOfType<MeshRenderer>();
        Item Of(MeshRenderer r, Matrix4x4 world, Engine.Mathematics.Color c, bool unlit) => new(r.Mesh, RaylibSpace.Model(world), RaylibSpace.Color(c), unlit);
        _opaque = renderers.Where(r => !r.SharedMaterial.IsTransparentPass)
            .Select(r => Of(r, r.Transform.LocalToWorldMatrix, r.SharedMaterial.Color.WithAlpha(1f), r.SharedMaterial.Unlit)).ToArray();
        _transparent = renderers.Where(r => r.SharedMaterial.IsTransparentPass)
            .OrderByDescending(r => Vector3.DistanceSquared(r.Transform.Position, _viewPosition))
            .Select(r => Of(r, r.Transform.LocalToWorldMatrix, r.SharedMaterial.Color, r.SharedMaterial.Unlit)).ToArray();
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
            Rl.DrawMesh(_meshes[item.Mesh], _lit.Material, item.Model);
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _lit.Dispose();
    }
}

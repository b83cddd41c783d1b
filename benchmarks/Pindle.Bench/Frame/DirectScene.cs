/*
 * Copies the loaded scene's mesh placements, colours, camera and first sprite once, then draws
 * that snapshot with raylib calls alone, giving a baseline without engine work per frame. The
 * constructor needs an open raylib window, a main camera, at least one sprite with pixels and at
 * least eight mesh renderers, since drawing picks out indices 3 and 7. Frame fills the given
 * render texture with the 3D pass and then the flat panel, button and texts, and hands it to
 * FrameBenchmark.Present. Later scene changes don't show, except the light direction, which is
 * read anew each frame.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pindle.Bench.Frame;

/// <summary>
/// The demo scene's primitives drawn with raylib directly, as a hand-written game would: plain arrays
/// of placements and colours, the same lit shader and meshes, the same panel, button and texts.
/// </summary>
internal sealed unsafe class DirectScene : IDisposable
{
    private readonly MeshLibrary _meshes = new();
    private readonly FontSet _fonts = new();
    private readonly Shader _shader;
    private readonly Raylib_cs.Material _material;
    /// <summary>
    /// Parallel arrays: index i means the same renderer in all five, so their order and length must
    /// stay equal.
    /// </summary>
    private readonly MeshKind[] _kind;
    private readonly Vector3[] _position;
    private readonly Quaternion[] _rotation;
    private readonly Vector3[] _scale;
    private readonly Raylib_cs.Color[] _colour;
    private readonly int _locLightDir;
    private readonly int _locLightColor;
    private readonly int _locAmbient;
    private readonly int _locViewPos;
    private readonly int _locToy;
    private readonly int _locUnlit;
    /// <summary>
    /// The explicit \0 ends the text for raylib, which reads C strings; ToArray copies only the
    /// literal's counted bytes.
    /// </summary>
    private readonly byte[] _label = "The ball is red\0"u8.ToArray();
    private readonly byte[] _caption = "Change\0"u8.ToArray();
    private readonly Camera3D _camera;
    private readonly Texture2D _coin;
    private readonly Matrix4x4 _coinWorld;
    /// <summary>
    /// Grows by 1.5 a frame and is scaled by 0.01 when used, so the turn is 0.015 radians per
    /// frame, whatever the elapsed time.
    /// </summary>
    private float _spin;

    public DirectScene()
    {
        var renderers = GameObject.FindObjectsOfType<MeshRenderer>();
        _kind = renderers.Select(r => r.Mesh).ToArray();
        _position = renderers.Select(r => r.Transform.Position).ToArray();
        _rotation = renderers.Select(r => r.Transform.Rotation).ToArray();
        _scale = renderers.Select(r => r.Transform.LossyScale).ToArray();
        _colour = renderers.Select(r => RaylibSpace.Color(r.SharedMaterial.Color)).ToArray();
        var cam = Engine.Rendering.Camera.Main!;
        var t = cam.Transform;
        _camera = new Camera3D(RaylibSpace.Point(t.Position), RaylibSpace.Point(t.Position + t.Forward), RaylibSpace.Point(t.Up), cam.FieldOfView, CameraProjection.Perspective);
        _shader = Rl.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _locLightDir = Rl.GetShaderLocation(_shader, "lightDir");
        _locLightColor = Rl.GetShaderLocation(_shader, "lightColor");
        _locAmbient = Rl.GetShaderLocation(_shader, "ambient");
        _locViewPos = Rl.GetShaderLocation(_shader, "viewPos");
        _locToy = Rl.GetShaderLocation(_shader, "toyLook");
        _locUnlit = Rl.GetShaderLocation(_shader, "unlit");
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader;

        var sprite = GameObject.FindObjectsOfType<SpriteRenderer>()[0];
        // With row vectors the left matrix applies first, so the quad is sized in its own space
        // before the sprite's transform places it.
        _coinWorld = Matrix4x4.CreateScale(sprite.Size.X, sprite.Size.Y, 1) * sprite.Transform.LocalToWorldMatrix;
        var pixels = sprite.Sprite!.Pixels!;
        // The image only borrows the managed pixels, so they must stay pinned until the upload
        // returns; it must not be unloaded as raylib's own memory.
        fixed (byte* p = pixels)
        {
            _coin = Rl.LoadTextureFromImage(new Raylib_cs.Image { Data = p, Width = sprite.Sprite.Width, Height = sprite.Sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public void Frame(RenderTexture2D target)
    {
        _spin += 1.5f;
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new Raylib_cs.Color(135, 199, 240, 255));
        // Must come before BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(0.3, 1000);
        Rl.BeginMode3D(_camera);
        var dir = RaylibSpace.Point(RenderSettings.LightDirection);
        var light = Vector3.One;
        var ambient = new Vector3(0.45f, 0.47f, 0.52f);
        var view = _camera.Position;
        var toy = 1;
        var unlit = 0;
        Rl.SetShaderValue(_shader, _locLightDir, &dir, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locLightColor, &light, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locAmbient, &ambient, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locViewPos, &view, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locToy, &toy, ShaderUniformDataType.Int);
        // Reset every frame, because the uniform keeps the 1 that the rim pass leaves in it.
        Rl.SetShaderValue(_shader, _locUnlit, &unlit, ShaderUniformDataType.Int);
        for (var i = 0; i < _kind.Length; i++)
        {
            // The spin is the right-hand factor, so it applies first and turns mesh 7 about its
            // own Y axis.
            var rotation = i == 7 ? _rotation[i] * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _spin * 0.01f) : _rotation[i];
            var world = Matrix4x4.CreateScale(_scale[i]) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(_position[i]);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = _colour[i];
            Rl.DrawMesh(_meshes[_kind[i]], _material, RaylibSpace.Model(world));
        }

        // The selected crate's rim and the rope.
        unlit = 1;
        Rl.SetShaderValue(_shader, _locUnlit, &unlit, ShaderUniformDataType.Int);
        // 0 culls front faces: only the inside of the box grown by 1.1 shows, leaving a border
        // around the crate. Culling goes back to back faces (1) straight after.
        Rlgl.SetCullFace(0);
        var crate = Matrix4x4.CreateScale(_scale[3] * 1.1f) * Matrix4x4.CreateFromQuaternion(_rotation[3]) * Matrix4x4.CreateTranslation(_position[3]);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        Rl.DrawMesh(_meshes[MeshKind.Box], _material, RaylibSpace.Model(crate));
        Rlgl.SetCullFace(1);
        Rl.DrawCylinderEx(new Vector3(-1.6f, 1.5f, 0), new Vector3(-1.6f, 4.5f, 0), 0.025f, 0.025f, 8, new Raylib_cs.Color(77, 51, 26, 255));

        // The coin sprite: a textured quad in the transparent pass.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // The default texture is kept and put back, or the next frame's meshes would wear the
        // coin's picture. The coin is drawn unlit and untinted, as the rim left unlit at 1 and the
        // albedo colour white.
        var white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _coin;
        Rl.DrawMesh(_meshes[MeshKind.Quad], _material, RaylibSpace.Model(_coinWorld));
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = white;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rl.EndMode3D();

        // Layout numbers are for a width of 1080 and are halved here: the 900 x 300 panel at (90,
        // 110) becomes 450 x 150 at (45, 55).
        var k = 540f / 1080f;
        Rl.DrawRectangleRounded(new Rectangle(90 * k, 110 * k, 900 * k, 300 * k), 0.32f, 8, new Raylib_cs.Color(255, 255, 255, 235));
        Rl.DrawCircleSector(new Vector2(150 * k, 260 * k), 60 * k, -90, 180, 48, new Raylib_cs.Color(255, 204, 51, 255));
        DrawCentred(_label, new Vector2(610 * k, 260 * k), 80 * k, new Raylib_cs.Color(51, 56, 77, 255));
        Rl.DrawRectangleRounded(new Rectangle(240 * k, 1560 * k, 600 * k, 200 * k), 0.6f, 8, new Raylib_cs.Color(46, 191, 89, 255));
        DrawCentred(_caption, new Vector2(540 * k, 1660 * k), 84 * k, Raylib_cs.Color.White);
        Rl.EndTextureMode();
        FrameBenchmark.Present(target);
    }

    /// <summary>
    /// Measures the text and starts it half its size up and left of the centre. Measuring and
    /// drawing must use the same size and spacing (2% of the size, so 0.8 at size 40), or the text
    /// drifts off centre. The bytes must end in zero.
    /// </summary>
    private void DrawCentred(byte[] text, Vector2 centre, float size, Raylib_cs.Color colour)
    {
        fixed (byte* p = text)
        {
            var measure = Rl.MeasureTextEx(_fonts.Font, (sbyte*)p, size, size * 0.02f);
            Rl.DrawTextEx(_fonts.Font, (sbyte*)p, centre - (measure * 0.5f), size, size * 0.02f, colour);
        }
    }

    /// <summary>
    /// Call before the window closes, as unloading the texture and shader needs its graphics
    /// context.
    /// </summary>
    public void Dispose()
    {
        _meshes.Dispose();
        _fonts.Dispose();
        Rl.UnloadTexture(_coin);
        Rl.UnloadShader(_shader);
    }
}

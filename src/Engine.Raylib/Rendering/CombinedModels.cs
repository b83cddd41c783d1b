using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU meshes of combined models: every part's mesh placed in the model's space and joined into one
/// mesh with vertex colours (alpha 0 marks a part drawn without light), made once per shape and level of
/// detail. The detail follows the model's size on the screen in steps of two, and each part gets the
/// segments its own size at that step needs. Meshes not drawn for a while are let go.
/// </summary>
internal sealed class CombinedModels : IDisposable
{
    /// <summary>Frames a model may go undrawn before its mesh is let go.</summary>
    private const int KeepFrames = 600;

    private readonly MeshLibrary _meshes;
    private readonly Dictionary<(CombinedShape Shape, int Step), Model> _models = new();
    private readonly List<(CombinedShape, int)> _stale = new();
    private int _frame;
    private int _nextId = 1;

    public CombinedModels(MeshLibrary meshes)
    {
        _meshes = meshes;
    }

    /// <summary>One combined mesh, ready for instanced draws.</summary>
    public sealed class Model(int id, Mesh mesh)
    {
        /// <summary>Tells models apart when draws are grouped.</summary>
        public int Id { get; } = id;

        public Mesh Mesh { get; } = mesh;

        public int LastFrame { get; set; }
    }

    /// <summary>Call once per frame: counts frames and lets go of models long undrawn.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % KeepFrames != 0)
        {
            return;
        }

        foreach (var (key, model) in _models)
        {
            if (_frame - model.LastFrame > KeepFrames)
            {
                _stale.Add(key);
            }
        }

        foreach (var key in _stale)
        {
            Rl.UnloadMesh(_models[key].Mesh);
            _models.Remove(key);
        }

        _stale.Clear();
    }

    /// <summary>
    /// The mesh of <paramref name="shape"/> for a model drawn at <paramref name="pixelsPerUnit"/> screen
    /// pixels per unit of its own space (rounded up to a step of the square root of two); none when its
    /// parts hold too many vertices for one mesh.
    /// </summary>
    public Model? Get(CombinedShape shape, float pixelsPerUnit)
    {
        var step = Math.Clamp((int)MathF.Ceiling(2f * MathF.Log2(MathF.Max(1f, pixelsPerUnit))), 0, 32);
        if (!_models.TryGetValue((shape, step), out var model))
        {
            model = Build(shape, MathF.Pow(2f, step / 2f)) is { } mesh ? new Model(_nextId++, mesh) : null;
            _models[(shape, step)] = model!;
        }

        if (model is not null)
        {
            model.LastFrame = _frame;
        }

        return model;
    }

    private unsafe Mesh? Build(CombinedShape shape, float pixelsPerUnit)
    {
        var vertexCount = 0;
        var triangleCount = 0;
        var sources = new Mesh[shape.Parts.Length];
        for (var i = 0; i < sources.Length; i++)
        {
            var part = shape.Parts[i];
            var radius = 0.5f * MeshLibrary.RoundScale(part.Placement) * pixelsPerUnit;
            sources[i] = _meshes.Get(part.Mesh, MeshLibrary.SegmentsFor(radius));
            vertexCount += sources[i].VertexCount;
            triangleCount += sources[i].TriangleCount;
        }

        if (vertexCount > ushort.MaxValue)
        {
            return null;
        }

        var mesh = new Mesh(vertexCount, triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var colours = mesh.ColorsAs<Raylib_cs.Color>();
        var idx = mesh.IndicesAs<ushort>();
        var baseVertex = 0;
        var baseIndex = 0;
        for (var i = 0; i < sources.Length; i++)
        {
            var part = shape.Parts[i];
            var src = sources[i];
            var normalMatrix = Matrix4x4.Invert(part.Placement, out var inverse) ? Matrix4x4.Transpose(inverse) : part.Placement;
            var turned = part.Placement.GetDeterminant() < 0;
            var colour = RaylibSpace.Color(part.Color);
            colour.A = part.Unlit ? (byte)0 : (byte)255;
            var sv = src.VerticesAs<Vector3>();
            var sn = src.NormalsAs<Vector3>();
            var suv = src.TexCoordsAs<Vector2>();
            for (var k = 0; k < src.VertexCount; k++)
            {
                // The mesh's vertex as the engine sees it (mirrored), into the model's space, and mirrored
                // back into the renderer's space.
                v[baseVertex + k] = RaylibSpace.Point(Vector3.Transform(RaylibSpace.Point(sv[k]), part.Placement));
                n[baseVertex + k] = RaylibSpace.Point(Vector3.Normalize(Vector3.TransformNormal(RaylibSpace.Point(sn[k]), normalMatrix)));
                uv[baseVertex + k] = suv[k];
                colours[baseVertex + k] = colour;
            }

            var si = src.IndicesAs<ushort>();
            for (var k = 0; k < si.Length; k += 3)
            {
                // A placement with a mirroring scale turns triangles over: their corners go the other way round.
                idx[baseIndex + k] = (ushort)(baseVertex + si[k]);
                idx[baseIndex + k + 1] = (ushort)(baseVertex + si[turned ? k + 2 : k + 1]);
                idx[baseIndex + k + 2] = (ushort)(baseVertex + si[turned ? k + 1 : k + 2]);
            }

            baseVertex += src.VertexCount;
            baseIndex += si.Length;
        }

        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var model in _models.Values)
        {
            if (model is not null)
            {
                Rl.UnloadMesh(model.Mesh);
            }
        }

        _models.Clear();
    }
}

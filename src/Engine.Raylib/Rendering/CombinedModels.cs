using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU meshes of combined models: every part's mesh placed in the model's space and joined into one
/// mesh with vertex colours (alpha 0 marks a part drawn without light), made once per shape and level of
/// detail. The detail follows the model's size on the screen in steps of two, and each part gets the
/// segments its own size at that step needs. Faces hidden inside a ball part (the back of an eye set into
/// a head, the root of a horn) are left out. Meshes not drawn for a while are let go.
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

    // Scratch space for building a model, kept for the next one.
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Raylib_cs.Color> _colours = new();
    private readonly List<int> _indices = new();
    private readonly List<Solid> _solids = new();
    private Vector3[] _placed = [];
    private int[] _taken = [];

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
        var parts = shape.Parts;
        var sources = new Mesh[parts.Length];
        var segments = new int[parts.Length];
        var vertexCount = 0;
        var indexCount = 0;
        for (var i = 0; i < sources.Length; i++)
        {
            var radius = 0.5f * MeshLibrary.RoundScale(parts[i].Placement) * pixelsPerUnit;
            segments[i] = MeshLibrary.SegmentsFor(radius);
            sources[i] = _meshes.Get(parts[i].Mesh, segments[i]);
            vertexCount += sources[i].VertexCount;
            indexCount += sources[i].TriangleCount * 3;
        }

        var solids = Solids(parts, segments);
        var positions = Reuse(_positions, vertexCount);
        var normals = Reuse(_normals, vertexCount);
        var uvs = Reuse(_uvs, vertexCount);
        var colours = Reuse(_colours, vertexCount);
        var indices = Reuse(_indices, indexCount);
        for (var i = 0; i < sources.Length; i++)
        {
            var part = parts[i];
            var src = sources[i];
            var normalMatrix = Matrix4x4.Invert(part.Placement, out var inverse) ? Matrix4x4.Transpose(inverse) : part.Placement;
            var turned = part.Placement.GetDeterminant() < 0;
            var colour = RaylibSpace.Color(part.Color);
            colour.A = part.Unlit ? (byte)0 : (byte)255;
            var sv = src.VerticesAs<Vector3>();
            var sn = src.NormalsAs<Vector3>();
            var suv = src.TexCoordsAs<Vector2>();
            var si = src.IndicesAs<ushort>();

            // The mesh's vertices as the engine sees them (mirrored), in the model's space.
            if (_placed.Length < src.VertexCount)
            {
                _placed = new Vector3[src.VertexCount];
                _taken = new int[src.VertexCount];
            }

            var placed = _placed;
            var taken = _taken;
            for (var k = 0; k < src.VertexCount; k++)
            {
                placed[k] = Vector3.Transform(RaylibSpace.Point(sv[k]), part.Placement);
                taken[k] = -1;
            }

            for (var k = 0; k < si.Length; k += 3)
            {
                if (InsideAnother(solids, i, placed[si[k]], placed[si[k + 1]], placed[si[k + 2]]))
                {
                    continue;
                }

                // A placement with a mirroring scale turns triangles over: their corners go the other way round.
                for (var c = 0; c < 3; c++)
                {
                    var corner = si[k + (turned && c > 0 ? 3 - c : c)];
                    if (taken[corner] < 0)
                    {
                        taken[corner] = positions.Count;
                        positions.Add(RaylibSpace.Point(placed[corner]));
                        normals.Add(RaylibSpace.Point(Vector3.Normalize(Vector3.TransformNormal(RaylibSpace.Point(sn[corner]), normalMatrix))));
                        uvs.Add(suv[corner]);
                        colours.Add(colour);
                    }

                    indices.Add(taken[corner]);
                }
            }
        }

        if (positions.Count > ushort.MaxValue || indices.Count == 0)
        {
            return null;
        }

        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        CollectionsMarshal.AsSpan(positions).CopyTo(mesh.VerticesAs<Vector3>());
        CollectionsMarshal.AsSpan(normals).CopyTo(mesh.NormalsAs<Vector3>());
        CollectionsMarshal.AsSpan(uvs).CopyTo(mesh.TexCoordsAs<Vector2>());
        CollectionsMarshal.AsSpan(colours).CopyTo(mesh.ColorsAs<Raylib_cs.Color>());
        var idx = mesh.IndicesAs<ushort>();
        for (var k = 0; k < indices.Count; k++)
        {
            idx[k] = (ushort)indices[k];
        }

        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>An emptied scratch list that holds <paramref name="aCount"/> items without growing.</summary>
    private static List<T> Reuse<T>(List<T> aList, int aCount)
    {
        aList.Clear();
        aList.EnsureCapacity(aCount);
        return aList;
    }

    /// <summary>A ball part as a solid: the way into its unit space and the squared radius its faces never cut into.</summary>
    private readonly record struct Solid(int Part, Matrix4x4 ToUnit, float InnerRadiusSquared);

    /// <summary>The parts that are balls (stretched or not), with what tells a point well inside them.</summary>
    private List<Solid> Solids(ModelPart[] aParts, int[] aSegments)
    {
        var solids = _solids;
        solids.Clear();
        for (var i = 0; i < aParts.Length; i++)
        {
            if (aParts[i].Mesh == MeshKind.Sphere && Matrix4x4.Invert(aParts[i].Placement, out var toUnit))
            {
                var r = MeshLibrary.SphereInnerRadius(aSegments[i]);
                solids.Add(new Solid(i, toUnit, r * r));
            }
        }

        return solids;
    }

    /// <summary>
    /// Whether the triangle lies inside a ball part other than its own: all parts are opaque, so it can never
    /// be seen. A ball is convex, so a triangle whose corners are all in it is in it whole.
    /// </summary>
    private static bool InsideAnother(List<Solid> aSolids, int aPart, Vector3 aA, Vector3 aB, Vector3 aC)
    {
        foreach (var solid in aSolids)
        {
            if (solid.Part != aPart
                && Vector3.Transform(aA, solid.ToUnit).LengthSquared() < solid.InnerRadiusSquared
                && Vector3.Transform(aB, solid.ToUnit).LengthSquared() < solid.InnerRadiusSquared
                && Vector3.Transform(aC, solid.ToUnit).LengthSquared() < solid.InnerRadiusSquared)
            {
                return true;
            }
        }

        return false;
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

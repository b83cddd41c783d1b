using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The built-in meshes on the GPU, centred on the origin and one unit across. Round meshes are
/// surfaces of revolution about y, made from a profile of (radius, height) points with normals, in
/// several levels of detail: a small one on the screen needs fewer segments around to look just as
/// round (<see cref="SegmentsFor"/>). Each mesh is kept twice: once for single draws and once for
/// instanced draws, which attach their per-copy placements to the mesh's vertex array.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    /// <summary>Segments around a round mesh at full detail.</summary>
    public const int FullSegments = 28;

    /// <summary>The levels of detail, in segments around.</summary>
    private static readonly int[] _levels = [6, 8, 10, 12, 16, 20, 24, FullSegments];

    private readonly Dictionary<int, Mesh> _single = new();
    private readonly Dictionary<int, Mesh> _instanced = new();

    public Mesh this[MeshKind kind] => Get(kind, FullSegments);

    /// <summary>True for the meshes made round by segments (their detail can change).</summary>
    public static bool IsRound(MeshKind kind) => kind is not (MeshKind.Box or MeshKind.Quad);

    /// <summary>
    /// The fewest segments (of the levels of detail) with which a round outline of that radius in pixels
    /// strays at most half a pixel from the true circle.
    /// </summary>
    public static int SegmentsFor(float radiusPixels)
    {
        if (!(radiusPixels > 0.5f))
        {
            return _levels[0];
        }

        var needed = MathF.PI / MathF.Acos(1f - (0.5f / radiusPixels));
        foreach (var s in _levels)
        {
            if (s >= needed)
            {
                return s;
            }
        }

        return FullSegments;
    }

    /// <summary>
    /// The radius scale of a round mesh under a placement: the longer of its x and z axes, around which
    /// its segments go (the meshes turn about y).
    /// </summary>
    public static float RoundScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));

    /// <summary>The mesh for single draws, at <paramref name="segments"/> around when it is round.</summary>
    public Mesh Get(MeshKind kind, int segments) => Find(_single, kind, segments);

    /// <summary>The same mesh kept for instanced draws.</summary>
    public Mesh GetInstanced(MeshKind kind, int segments) => Find(_instanced, kind, segments);

    public void Dispose()
    {
        foreach (var m in _single.Values.Concat(_instanced.Values))
        {
            if (m.VaoId != 0)
            {
                Rl.UnloadMesh(m);
            }
        }

        _single.Clear();
        _instanced.Clear();
    }

    private static Mesh Find(Dictionary<int, Mesh> meshes, MeshKind kind, int segments)
    {
        segments = IsRound(kind) ? segments : FullSegments;
        var key = ((int)kind * 64) + segments;
        if (!meshes.TryGetValue(key, out var mesh))
        {
            mesh = Make(kind, segments);
            meshes.Add(key, mesh);
        }

        return mesh;
    }

    /// <summary>
    /// The radius of a ball about the centre of the unit sphere mesh at <paramref name="segments"/> that
    /// its flat faces never cut into: its corners lie on the radius 0.5, and a face reaches inwards by at
    /// most the half-angles it spans around and along.
    /// </summary>
    public static float SphereInnerRadius(int segments) =>
        0.5f * MathF.Cos((MathF.PI / segments) + (MathF.PI / (2f * RingsFor(segments))));

    /// <summary>Rings from pole to pole of a round mesh at <paramref name="segments"/> around.</summary>
    private static int RingsFor(int segments) => segments == FullSegments ? 16 : Math.Max(4, ((segments / 2) + 1) & ~1);

    private static Mesh Make(MeshKind kind, int segments)
    {
        var rings = RingsFor(segments);
        var chamferSteps = segments >= 20 ? 4 : 2;
        return kind switch
        {
            MeshKind.Box => Rl.GenMeshCube(1, 1, 1),
            MeshKind.Sphere => Lathe(SphereProfile(0.5f, 0f, 0f, rings), segments),
            MeshKind.Cylinder => Lathe(CylinderProfile(0.5f, 1f, 0f, chamferSteps), segments),
            MeshKind.ChamferedCylinder => Lathe(CylinderProfile(0.5f, 1f, 0.12f, chamferSteps), segments),
            MeshKind.Capsule => Lathe(SphereProfile(0.5f, 0.5f, -0.5f, rings), segments),
            MeshKind.Quad => Quad(),
            MeshKind.Cone => Lathe(ConeProfile(0.5f, 1f), segments),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such mesh"),
        };
    }

    /// <summary>A sphere of radius r split at the equator, the upper half raised by top and the lower lowered to bottom (a capsule).</summary>
    private static List<(Vector2 P, Vector2 N)> SphereProfile(float r, float top, float bottom, int rings)
    {
        var pts = new List<(Vector2, Vector2)>();
        for (var i = 0; i <= rings; i++)
        {
            var a = MathF.PI * (0.5f - (i / (float)rings));
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var y = (n.Y * r) + (n.Y >= 0 ? top : bottom);
            if (i == rings / 2 && top != bottom)
            {
                pts.Add((new Vector2(r, top), Vector2.UnitX));
                pts.Add((new Vector2(r, bottom), Vector2.UnitX));
                continue;
            }

            pts.Add((new Vector2(MathF.Max(0, n.X * r), y), n));
        }

        return pts;
    }

    /// <summary>A cylinder of radius r from -h to +h with its rims rounded by a chamfer of c (0 for sharp rims).</summary>
    private static List<(Vector2 P, Vector2 N)> CylinderProfile(float r, float h, float c, int steps)
    {
        var pts = new List<(Vector2, Vector2)>
        {
            (new Vector2(0, h), Vector2.UnitY),
            (new Vector2(r - c, h), Vector2.UnitY),
        };
        AddRim(pts, r, h, c, steps, true);
        AddRim(pts, r, -h, c, steps, false);
        pts.Add((new Vector2(r - c, -h), -Vector2.UnitY));
        pts.Add((new Vector2(0, -h), -Vector2.UnitY));
        return pts;
    }

    /// <summary>A cone of base radius r from its base at -h to its tip at +h, with a closed base.</summary>
    private static List<(Vector2 P, Vector2 N)> ConeProfile(float r, float h)
    {
        var side = Vector2.Normalize(new Vector2(2 * h, r));
        return
        [
            (new Vector2(0, h), side),
            (new Vector2(r, -h), side),
            (new Vector2(r, -h), -Vector2.UnitY),
            (new Vector2(0, -h), -Vector2.UnitY),
        ];
    }

    private static void AddRim(List<(Vector2 P, Vector2 N)> pts, float r, float y, float c, int steps, bool top)
    {
        if (c <= 0)
        {
            // A sharp edge: repeat the point with the side normal.
            pts.Add((new Vector2(r, y), Vector2.UnitX));
            return;
        }

        var centre = new Vector2(r - c, top ? y - c : y + c);
        for (var i = 0; i <= steps; i++)
        {
            var a = top ? MathF.PI * 0.5f * (1 - (i / (float)steps)) : -MathF.PI * 0.5f * (i / (float)steps);
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pts.Add((centre + (n * c), n));
        }
    }

    private static unsafe Mesh Lathe(List<(Vector2 P, Vector2 N)> profile, int segments)
    {
        var rows = profile.Count;
        var cols = segments + 1;
        var mesh = new Mesh(rows * cols, (rows - 1) * segments * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        for (var i = 0; i < rows; i++)
        {
            var (p, pn) = profile[i];
            for (var j = 0; j < cols; j++)
            {
                var a = 2 * MathF.PI * j / segments;
                var (s, co) = MathF.SinCos(a);
                var k = (i * cols) + j;
                v[k] = new Vector3(p.X * co, p.Y, p.X * s);
                n[k] = Vector3.Normalize(new Vector3(pn.X * co, pn.Y, pn.X * s));
                uv[k] = new Vector2(j / (float)segments, i / (float)(rows - 1));
            }
        }

        var t = 0;
        for (var i = 0; i < rows - 1; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = (ushort)((i * cols) + j);
                var b = (ushort)(a + cols);
                // Counter-clockwise seen from outside (raylib culls clockwise faces).
                idx[t++] = a;
                idx[t++] = (ushort)(a + 1);
                idx[t++] = b;
                idx[t++] = (ushort)(a + 1);
                idx[t++] = (ushort)(b + 1);
                idx[t++] = b;
            }
        }

        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Mesh Quad()
    {
        var mesh = new Mesh(4, 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();

        // In the renderer's mirrored space the viewer looks along -z, so the quad faces +z there.
        v[0] = new Vector3(-0.5f, 0.5f, 0);
        v[1] = new Vector3(-0.5f, -0.5f, 0);
        v[2] = new Vector3(0.5f, -0.5f, 0);
        v[3] = new Vector3(0.5f, 0.5f, 0);
        uv[0] = new Vector2(0, 0);
        uv[1] = new Vector2(0, 1);
        uv[2] = new Vector2(1, 1);
        uv[3] = new Vector2(1, 0);
        for (var i = 0; i < 4; i++)
        {
            n[i] = Vector3.UnitZ;
        }

        ushort[] order = [0, 1, 2, 0, 2, 3];
        order.CopyTo(idx);
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }
}

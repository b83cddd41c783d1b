using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Paints a small model made of built-in meshes into a picture on the CPU, so that screens can show
/// an object (an icon, a preview) drawn from the very parts that make it in the world, also without a
/// GPU. The viewer looks along +z from the front, turned by a yaw and tilted down by a pitch; the
/// view is orthographic and the model is fitted into the square with a margin. Surfaces are lit by
/// one light from the upper left; the silhouette gets a dark outline.
/// </summary>
public static class ModelPicture
{
    /// <summary>Samples per pixel along each axis.</summary>
    private const int Samples = 2;

    /// <summary>The direction light comes from (towards the light), in model space.</summary>
    private static readonly Vector3 _lightTowards = Vector3.Normalize(new Vector3(-0.45f, 0.8f, -0.55f));

    /// <summary>How the model is seen.</summary>
    /// <param name="PitchDegrees">How far the viewer looks down onto the model.</param>
    /// <param name="YawDegrees">How far the viewer walks round the model (positive: to its right).</param>
    /// <param name="Margin">Empty share of the picture on each side.</param>
    /// <param name="Outline">Outline colour; a clear colour draws none.</param>
    public readonly record struct View(float PitchDegrees, float YawDegrees, float Margin, Color Outline)
    {
        /// <summary>A three-quarter view from a little above, with a navy outline.</summary>
        public static View Icon => new(16f, -18f, 0.08f, new Color(0.15f, 0.19f, 0.31f, 0.9f));
    }

    /// <summary>Paints <paramref name="parts"/> into a new square picture of <paramref name="size"/> pixels.</summary>
    public static Texture Paint(string name, IReadOnlyList<ModelPart> parts, int size, View view)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var texture = Texture.Create(name, size, size);
        if (parts.Count == 0)
        {
            texture.Apply();
            return texture;
        }

        var pitch = view.PitchDegrees * MathF.PI / 180f;
        var yaw = view.YawDegrees * MathF.PI / 180f;
        var forward = Vector3.Normalize(new Vector3(-MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);

        var (min, max, nearest) = ProjectedBounds(parts, right, up, forward);
        var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        if (extent <= 0 || !float.IsFinite(extent))
        {
            texture.Apply();
            return texture;
        }

        var worldPerPixel = extent / (size * (1f - (2f * view.Margin)));
        var centre = (min + max) * 0.5f;
        var prepared = Prepare(parts, forward, right, up);

        // One ray through each pixel's centre; pixels whose neighbours show another part (edges) are
        // then sampled again, Samples x Samples, so the picture is smooth where it matters.
        var colors = new Vector4[size * size];
        var hits = new int[size * size];
        var depth = nearest - extent;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = centre.X + ((x + 0.5f - (size * 0.5f)) * worldPerPixel);
                var v = centre.Y - ((y + 0.5f - (size * 0.5f)) * worldPerPixel);
                colors[(y * size) + x] = Shade(prepared, (right * u) + (up * v) + (forward * depth), new Vector2(u, v), forward, out hits[(y * size) + x]);
            }
        }

        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = (y * size) + x;
                if (!IsEdge(hits, size, x, y))
                {
                    continue;
                }

                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var u = centre.X + ((x + ((sx + 0.5f) / Samples) - (size * 0.5f)) * worldPerPixel);
                        var v = centre.Y - ((y + ((sy + 0.5f) / Samples) - (size * 0.5f)) * worldPerPixel);
                        sum += Shade(prepared, (right * u) + (up * v) + (forward * depth), new Vector2(u, v), forward, out _);
                    }
                }

                colors[i] = sum / (Samples * Samples);
            }
        }

        if (view.Outline.A > 0)
        {
            AddOutline(colors, size, view.Outline, MathF.Max(1f, size / 64f));
        }

        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            var a = c.W;
            texture.SetPixel(i % size, i / size, a > 0 ? new Color(c.X / a, c.Y / a, c.Z / a, a) : Color.Clear);
        }

        texture.Apply();
        return texture;
    }

    private readonly record struct Prepared(MeshKind Mesh, Matrix4x4 Inverse, Matrix4x4 NormalMatrix, Vector3 LocalDirection, Color Color, Vector2 ViewCentre, float RadiusSq);

    private static Prepared[] Prepare(IReadOnlyList<ModelPart> parts, Vector3 forward, Vector3 right, Vector3 up)
    {
        var result = new List<Prepared>(parts.Count);
        foreach (var part in parts)
        {
            if (!Matrix4x4.Invert(part.Placement, out var inverse))
            {
                continue;
            }

            // A sphere round the mesh's unit bounds, seen along the view: rays that pass outside it cannot hit.
            var centre = Vector3.Transform(Vector3.Zero, part.Placement);
            var half = HalfExtent(part.Mesh);
            var radius = 0f;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                radius = MathF.Max(radius, Vector3.Distance(Vector3.Transform(corner, part.Placement), centre));
            }

            var viewCentre = new Vector2(Vector3.Dot(centre, right), Vector3.Dot(centre, up));
            result.Add(new Prepared(part.Mesh, inverse, Matrix4x4.Transpose(inverse), Vector3.TransformNormal(forward, inverse), part.Color, viewCentre, radius * radius * 1.0001f));
        }

        return [.. result];
    }

    /// <summary>The colour along one ray, premultiplied by its coverage (see-through parts let the next one show).</summary>
    /// <summary>True when a pixel's part differs from one of its four neighbours'.</summary>
    private static bool IsEdge(int[] hits, int size, int x, int y)
    {
        var h = hits[(y * size) + x];
        return (x > 0 && hits[(y * size) + x - 1] != h) || (x < size - 1 && hits[(y * size) + x + 1] != h)
            || (y > 0 && hits[((y - 1) * size) + x] != h) || (y < size - 1 && hits[((y + 1) * size) + x] != h);
    }

    private static Vector4 Shade(Prepared[] parts, Vector3 origin, Vector2 at, Vector3 forward, out int hit)
    {
        var bestT = float.PositiveInfinity;
        var best = -1;
        var bestNormal = Vector3.Zero;
        var opaqueT = float.PositiveInfinity;
        var opaque = -1;
        var opaqueNormal = Vector3.Zero;
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (Vector2.DistanceSquared(at, p.ViewCentre) > p.RadiusSq)
            {
                continue;
            }

            if (!PrimitiveHits.Hit(p.Mesh, Vector3.Transform(origin, p.Inverse), p.LocalDirection, out var t, out var n))
            {
                continue;
            }

            if (t < bestT)
            {
                bestT = t;
                best = i;
                bestNormal = n;
            }

            if (p.Color.A >= 1f && t < opaqueT)
            {
                opaqueT = t;
                opaque = i;
                opaqueNormal = n;
            }
        }

        hit = best;
        if (best < 0)
        {
            return Vector4.Zero;
        }

        var front = Lit(parts[best], bestNormal, forward);
        if (parts[best].Color.A >= 1f || opaque < 0)
        {
            var a = parts[best].Color.A;
            return new Vector4(front * a, a);
        }

        // A see-through part in front of an opaque one: blend the two.
        var back = Lit(parts[opaque], opaqueNormal, forward);
        var alpha = parts[best].Color.A;
        return new Vector4((front * alpha) + (back * (1 - alpha)), 1f);
    }

    private static Vector3 Lit(Prepared part, Vector3 localNormal, Vector3 forward)
    {
        var n = Vector3.TransformNormal(localNormal, part.NormalMatrix);
        var length = n.Length();
        n = length > 1e-12f ? n / length : -forward;
        if (Vector3.Dot(n, forward) > 0)
        {
            n = -n;
        }

        var diffuse = MathF.Max(0, Vector3.Dot(n, _lightTowards));
        var half = Vector3.Normalize(_lightTowards - forward);
        var specular = MathF.Pow(MathF.Max(0, Vector3.Dot(n, half)), 24f) * 0.22f;
        var light = 0.5f + (0.6f * diffuse);
        var c = part.Color;
        return new Vector3(
            MathF.Min(1, (c.R * light) + specular),
            MathF.Min(1, (c.G * light) + specular),
            MathF.Min(1, (c.B * light) + specular));
    }

    /// <summary>
    /// The smallest rectangle of the view plane holding every part's bounding box, and the depth of
    /// the nearest corner (rays start a little in front of it: a far start loses precision).
    /// </summary>
    private static (Vector2 Min, Vector2 Max, float Nearest) ProjectedBounds(IReadOnlyList<ModelPart> parts, Vector3 right, Vector3 up, Vector3 forward)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var nearest = float.PositiveInfinity;
        foreach (var part in parts)
        {
            var half = HalfExtent(part.Mesh);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var w = Vector3.Transform(corner, part.Placement);
                var p = new Vector2(Vector3.Dot(w, right), Vector3.Dot(w, up));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                nearest = MathF.Min(nearest, Vector3.Dot(w, forward));
            }
        }

        return (min, max, nearest);
    }

    /// <summary>Half the size of a mesh's own bounding box.</summary>
    private static Vector3 HalfExtent(MeshKind mesh) => mesh switch
    {
        MeshKind.Cylinder or MeshKind.ChamferedCylinder or MeshKind.Capsule or MeshKind.Cone => new Vector3(0.5f, 1f, 0.5f),
        MeshKind.Quad => new Vector3(0.5f, 0.5f, 0f),
        _ => new Vector3(0.5f),
    };

    /// <summary>Lays an outline of <paramref name="width"/> pixels around the painted coverage, under it.</summary>
    private static void AddOutline(Vector4[] colors, int size, Color outline, float width)
    {
        var reach = (int)MathF.Ceiling(width);
        var span = (2 * reach) + 1;
        var kernel = new float[span * span];
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                kernel[((dy + reach) * span) + dx + reach] = Math.Clamp(width + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
            }
        }

        var coverage = new float[colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            coverage[i] = colors[i].W;
        }

        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = (y * size) + x;
                var c = colors[i];
                if (c.W >= 0.999f)
                {
                    continue;
                }

                var near = 0f;
                for (var dy = -reach; dy <= reach; dy++)
                {
                    var yy = y + dy;
                    if (yy < 0 || yy >= size)
                    {
                        continue;
                    }

                    var row = (dy + reach) * span;
                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var xx = x + dx;
                        if (xx >= 0 && xx < size)
                        {
                            near = MathF.Max(near, coverage[(yy * size) + xx] * kernel[row + dx + reach]);
                        }
                    }
                }

                var under = near * outline.A * (1 - c.W);
                colors[i] = new Vector4(new Vector3(c.X, c.Y, c.Z) + (new Vector3(outline.R, outline.G, outline.B) * under), c.W + under);
            }
        }
    }
}

using System.Numerics;

namespace Pindle.Bench.Physics;

/// <summary>
/// The benchmark's scene as plain data, so that the engine layer and the raw solver build exactly the same
/// thing: 100 small spheres and 20 boxes dropped onto a pile of static and kinematic pieces on a floor
/// walled in on all four sides, so that every body stays on the floor to the end.
/// </summary>
internal static class PileScene
{
    public const int Steps = 500;
    public const float SphereRadius = 0.2f;
    public const float BoxSize = 0.5f;

    public readonly record struct Piece(Vector3 Position, Quaternion Rotation, Vector3 Size, bool Kinematic);

    /// <summary>Half the width of the walled floor, inside the walls.</summary>
    public const float FloorHalf = 6f;

    /// <summary>Static floor, walls and ramps, then kinematic blocks; the first kinematic block slides.</summary>
    public static readonly Piece[] Pieces =
    [
        new(new Vector3(0, -0.5f, 0), Quaternion.Identity, new Vector3(2 * FloorHalf, 1, 2 * FloorHalf), false),
        new(new Vector3(-FloorHalf - 0.15f, 2, 0), Quaternion.Identity, new Vector3(0.3f, 4, (2 * FloorHalf) + 0.6f), false),
        new(new Vector3(FloorHalf + 0.15f, 2, 0), Quaternion.Identity, new Vector3(0.3f, 4, (2 * FloorHalf) + 0.6f), false),
        new(new Vector3(0, 2, -FloorHalf - 0.15f), Quaternion.Identity, new Vector3(2 * FloorHalf, 4, 0.3f), false),
        new(new Vector3(0, 2, FloorHalf + 0.15f), Quaternion.Identity, new Vector3(2 * FloorHalf, 4, 0.3f), false),
        new(new Vector3(-2, 0.5f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f), new Vector3(3, 0.3f, 3), false),
        new(new Vector3(2, 0.5f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f), new Vector3(3, 0.3f, 3), false),
        new(new Vector3(0, 0.5f, -2), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), new Vector3(3, 0.3f, 3), false),
        new(new Vector3(0, 0.5f, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f), new Vector3(3, 0.3f, 3), false),
        new(new Vector3(0, 1.5f, 0), Quaternion.Identity, new Vector3(1, 0.4f, 1), true),
        new(new Vector3(-3, 1, -3), Quaternion.Identity, new Vector3(1, 2, 1), true),
        new(new Vector3(3, 1, 3), Quaternion.Identity, new Vector3(1, 2, 1), true),
        new(new Vector3(3, 1, -3), Quaternion.Identity, new Vector3(1, 2, 1), true),
    ];

    /// <summary>Where the sliding block stands at a step.</summary>
    public static Vector3 SliderAt(int step) => new(MathF.Sin(step * 0.02f) * 2f, 1.5f, 0);

    public static Vector3 SphereStart(int i) => new(((i % 10) - 4.5f) * 0.5f, 3 + ((i / 10) * 0.5f), (((i * 7) % 10) - 4.5f) * 0.45f);

    public static Vector3 BoxStart(int i) => new(((i % 5) - 2f) * 0.8f, 9 + ((i / 5) * 0.8f), ((i % 3) - 1f) * 0.7f);

    public const int SphereCount = 100;
    public const int BoxCount = 20;

    /// <summary>Whether a body's centre is on the walled floor (inside the walls, above the floor's top).</summary>
    public static bool OnFloor(Vector3 p) => p.Y > 0 && MathF.Abs(p.X) < FloorHalf && MathF.Abs(p.Z) < FloorHalf;
}

/*
 * Gives BenchPiece an enum-typed field, with Box as the default value.
 */
namespace Pindle.Bench.LevelLoad;

public enum BenchShapeId
{
    Box,
    Sphere,
    Plank,
}

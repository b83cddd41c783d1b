using System.Numerics;
using Engine;
using Engine.Mathematics;

namespace Pindle.Bench.LevelLoad;

/// <summary>A component with the kinds of fields level objects carry (numbers, enums, vectors, colours, references).</summary>
public sealed class BenchPiece : Component
{
    public float Mass = 1;
    public int Group;
    public bool Sleeping = true;
    public BenchShapeId Shape;
    public Vector3 Size = Vector3.One;
    public Color Tint = Color.White;
    public GameObject? Neighbour;
    public List<float> Weights = new();
}

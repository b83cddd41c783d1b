using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A straight line between two world points, drawn as a flat-coloured rod.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>First end, in world space (or local space with <see cref="UseWorldSpace"/> off).</summary>
    public Vector3 StartPoint;

    /// <summary>Second end.</summary>
    public Vector3 EndPoint;

    /// <summary>Thickness in world units; default 0.1.</summary>
    public float Width = 0.1f;

    /// <summary>Colour of the line (drawn unlit); default white.</summary>
    public Color Color = Color.White;

    /// <summary>When off, the ends are in the object's local space; default on.</summary>
    public bool UseWorldSpace = true;

    /// <summary>Sets both ends.</summary>
    public void SetPositions(Vector3 start, Vector3 end)
    {
        StartPoint = start;
        EndPoint = end;
    }

    /// <summary>The first end in world space.</summary>
    public Vector3 WorldStart => UseWorldSpace ? StartPoint : Transform.TransformPoint(StartPoint);

    /// <summary>The second end in world space.</summary>
    public Vector3 WorldEnd => UseWorldSpace ? EndPoint : Transform.TransformPoint(EndPoint);
}

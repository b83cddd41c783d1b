namespace Engine.Rendering;

/// <summary>The built-in meshes, each one unit across (a box 1 x 1 x 1, a sphere of diameter 1, ...).</summary>
public enum MeshKind
{
    /// <summary>A 1 x 1 x 1 cube.</summary>
    Box,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A cylinder of diameter 1 and height 2 along y.</summary>
    Cylinder,

    /// <summary>A cylinder of diameter 1 and height 2 along y with rounded (chamfered) rims.</summary>
    ChamferedCylinder,

    /// <summary>A capsule of diameter 1 and height 2 along y.</summary>
    Capsule,

    /// <summary>A 1 x 1 square in the x-y plane, facing the viewer (-z).</summary>
    Quad,

    /// <summary>A cone of base diameter 1 and height 2 along y: the base at y = -1, the tip at y = +1.</summary>
    Cone,
}

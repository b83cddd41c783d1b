namespace Engine.Physics;

/// <summary>
/// Surface properties of a collider, editable in level files. A body with several colliders takes the
/// material of its first solid collider (the solver keeps one friction and one bounciness per body). The
/// solver reads the values when the material is assigned to a collider or the collider enters the world:
/// assign it again after changing a material that is in use.
/// </summary>
public sealed class PhysicMaterial
{
    /// <summary>A free label for content.</summary>
    public string Name = "PhysicMaterial";

    /// <summary>Friction while sliding, 0 (ice) upwards. Default 0.6.</summary>
    public float DynamicFriction = 0.6f;

    /// <summary>Friction at rest, 0 upwards. Default 0.6. The solver uses the larger of the two frictions.</summary>
    public float StaticFriction = 0.6f;

    /// <summary>Bounciness from 0 (no bounce, the default) to 1 (fully elastic).</summary>
    public float Bounciness;

    public PhysicMaterial()
    {
    }

    public PhysicMaterial(string name) => Name = name;

    /// <summary>The friction handed to the solver.</summary>
    internal float SolverFriction => MathF.Max(0, MathF.Max(DynamicFriction, StaticFriction));

    /// <summary>The bounciness handed to the solver, clamped to [0, 1].</summary>
    internal float SolverRestitution => Math.Clamp(Bounciness, 0, 1);

    public override string ToString() => Name;
}

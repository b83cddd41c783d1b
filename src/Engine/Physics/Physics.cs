using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// World-wide physics settings and queries: gravity, the layer collision matrix, ray casts and sphere
/// overlaps. Queries see the world as it stood after the last step or structural change and never allocate.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Every layer but "Ignore Raycast": the default mask of ray casts.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>The layer whose bodies collide with static scenery only (named "WithStaticOnly").</summary>
    public const int WithStaticOnlyLayer = PhysicsSettings.WithStaticOnlyLayer;

    /// <summary>Gravity in m/s², world space. Default (0, -9.81, 0). Applies from the next step.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsSettings.Gravity;
        set => PhysicsSettings.Gravity = value;
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers. Default true.</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsSettings.QueriesHitTriggers;
        set => PhysicsSettings.QueriesHitTriggers = value;
    }

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> that <paramref name="ray"/> meets within
    /// <paramref name="maxDistance"/> metres; triggers count as <paramref name="queryTriggerInteraction"/> says.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction));

    /// <summary>As <see cref="Raycast(Ray, out RaycastHit, float, int, QueryTriggerInteraction)"/> with an explicit choice to hit triggers.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers) =>
        PhysicsWorld.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>A ray cast from <paramref name="origin"/> along <paramref name="direction"/> (any length but zero).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var ray = new Ray(origin, direction);
        return PhysicsWorld.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction));
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders on <paramref name="layerMask"/> that touch the sphere
    /// and returns how many were written (at most the buffer's length).
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.OverlapSphere(center, radius, results, null, layerMask, HitsTriggers(queryTriggerInteraction));

    /// <summary>Replaces the contents of <paramref name="results"/> with the colliders on <paramref name="layerMask"/> that touch the sphere; returns their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        return PhysicsWorld.OverlapSphere(center, radius, null, results, layerMask, HitsTriggers(queryTriggerInteraction));
    }

    /// <summary>True when any collider on <paramref name="layerMask"/> touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.OverlapSphere(center, radius, null, null, layerMask, HitsTriggers(queryTriggerInteraction)) > 0;

    /// <summary>Makes colliders on layers <paramref name="layer1"/> and <paramref name="layer2"/> pass through each other (or collide again). Takes effect at the next step.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        PhysicsSettings.SetIgnore(layer1, layer2, ignore);
        PhysicsWorld.Current?.FiltersChanged();
    }

    /// <summary>True when colliders on the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsSettings.GetIgnore(layer1, layer2);

    /// <summary>
    /// Makes colliders on <paramref name="layer"/> collide with static scenery only (colliders without a body),
    /// passing through every body. The "WithStaticOnly" layer has this from the start.
    /// </summary>
    public static void SetCollidesWithStaticOnly(int layer, bool value)
    {
        PhysicsSettings.SetStaticOnly(layer, value);
        PhysicsWorld.Current?.FiltersChanged();
    }

    /// <summary>True when colliders on <paramref name="layer"/> collide with static scenery only.</summary>
    public static bool GetCollidesWithStaticOnly(int layer) => PhysicsSettings.GetStaticOnly(layer);

    private static bool HitsTriggers(QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => PhysicsSettings.QueriesHitTriggers,
    };
}

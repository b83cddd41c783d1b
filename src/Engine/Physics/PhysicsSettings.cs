/*
 * Holds gravity, the trigger default for queries and two layer rules as static state: a 32 by 32
 * collision matrix stored as one int of bits per layer, and a mask of layers that touch only
 * colliders without a body. SetIgnore and SetStaticOnly write the rules, and PairCollides combines
 * them for two colliders. Nothing here tells a running world about a changed rule, so Physics
 * calls FiltersChanged after each of these setters.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>The physics layer's world-wide settings; engine resets put them back to their defaults.</summary>
internal static class PhysicsSettings
{
    public const int WithStaticOnlyLayer = 8;
    public const string WithStaticOnlyName = "WithStaticOnly";

    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    /// <summary>
    /// Bit b of entry a is set while layers a and b collide. SetIgnore writes both halves, which
    /// keeps the matrix symmetric and lets PairCollides look at just one of them.
    /// </summary>
    private static readonly int[] _collides = new int[32];
    private static int _staticOnly;

    static PhysicsSettings() => Defaults();

    public static Vector3 Gravity { get; set; }

    public static bool QueriesHitTriggers { get; set; }

    /// <summary>True while every layer pair collides.</summary>
    public static bool MatrixIsDefault { get; private set; } = true;

    /// <summary>True while some layer collides with static scenery only.</summary>
    public static bool AnyStaticOnly => _staticOnly != 0;

    /// <summary>Names the engine's physics layers as the engine loads.</summary>
#pragma warning disable CA2255 // The physics layer's names must exist before any content asks for them.
    [ModuleInitializer]
    internal static void Install()
#pragma warning restore CA2255
    {
        if (Layers.LayerToName(WithStaticOnlyLayer).Length == 0)
        {
            Layers.Define(WithStaticOnlyLayer, WithStaticOnlyName);
        }
    }

    [StaticReset]
    public static void Defaults()
    {
        Gravity = DefaultGravity;
        QueriesHitTriggers = true;
        Array.Fill(_collides, -1);
        MatrixIsDefault = true;
        _staticOnly = 1 << WithStaticOnlyLayer;
    }

    public static void SetIgnore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            // For layers 3 and 8 this clears bit 8 of entry 3 and bit 3 of entry 8.
            _collides[a] &= ~(1 << b);
            _collides[b] &= ~(1 << a);
        }
        else
        {
            _collides[a] |= 1 << b;
            _collides[b] |= 1 << a;
        }

        // An entry of -1 has all 32 bits set, so one ignored pair makes this false and restoring
        // the last one makes it true again.
        MatrixIsDefault = Array.TrueForAll(_collides, m => m == -1);
    }

    public static bool GetIgnore(int a, int b)
    {
        Check(a);
        Check(b);
        return (_collides[a] & (1 << b)) == 0;
    }

    public static void SetStaticOnly(int layer, bool value)
    {
        Check(layer);
        _staticOnly = value ? _staticOnly | (1 << layer) : _staticOnly & ~(1 << layer);
    }

    public static bool GetStaticOnly(int layer)
    {
        Check(layer);
        return (_staticOnly & (1 << layer)) != 0;
    }

    /// <summary>Whether two colliders may touch: the layer matrix, then the static-only rule.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool PairCollides(Collider a, Collider b)
    {
        var la = a.GameObject.Layer;
        var lb = b.GameObject.Layer;
        if ((_collides[la] & (1 << lb)) == 0)
        {
            return false;
        }

        var so = _staticOnly;
        if (so == 0)
        {
            return true;
        }

        // A null _attached marks scenery. The rule is tested from both sides, so scenery that is
        // itself on a static-only layer lets bodies through.
        if ((so & (1 << la)) != 0 && b._attached is not null)
        {
            return false;
        }

        return (so & (1 << lb)) == 0 || a._attached is null;
    }

    private static void Check(int layer)
    {
        // The shifts need this check: C# uses the low five bits of the count, so layer 32 would
        // act as layer 0.
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        }
    }
}

namespace Game.Games.Pindle;

/// <summary>Loudness of impact sounds from the impact strength (speed change divided by the physics step).</summary>
public static class ImpactVolume
{
    /// <summary>Impact strength at which a wood knock plays at full volume.</summary>
    public const float WoodFullAt = 100f;

    /// <summary>Volume a wood knock must exceed to be played.</summary>
    public const float WoodHeardAbove = 0.1f;

    /// <summary>Impact strength at which an enemy impact plays at full volume.</summary>
    public const float EnemyFullAt = 800f;

    /// <summary>Volume an enemy impact must exceed to be played.</summary>
    public const float EnemyHeardAbove = 0.05f;

    /// <summary>Impact strength at which the ball's own hit is at full strength.</summary>
    public const float BallFullAt = 100f;

    /// <summary>Strength the ball's own hit must exceed to be heard.</summary>
    public const float BallHeardAbove = 0.05f;

    /// <summary>Volume of a wood knock, or a negative value when the impact is too soft to be heard.</summary>
    public static float Wood(float aImpactForce) => Volume(aImpactForce, WoodFullAt, WoodHeardAbove);

    /// <summary>Volume of an enemy impact, or a negative value when it is too soft to be heard.</summary>
    public static float Enemy(float aImpactForce) => Volume(aImpactForce, EnemyFullAt, EnemyHeardAbove);

    /// <summary>The ball's own hit: strength over <see cref="BallFullAt"/> clamped to [0, 1]; heard above <see cref="BallHeardAbove"/>.</summary>
    public static bool BallHitHeard(float aImpactForce) => Math.Clamp(aImpactForce / BallFullAt, 0f, 1f) > BallHeardAbove;

    private static float Volume(float aImpactForce, float aFullAt, float aThreshold)
    {
        var v = aImpactForce / aFullAt;
        if (!(v >= 0))
        {
            return -1f;
        }

        v = MathF.Min(v, 1f);
        return v > aThreshold ? v : -1f;
    }
}

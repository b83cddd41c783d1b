namespace Game.Games.Pindle;

/// <summary>Loudness of impact sounds from the impact strength (speed change divided by the physics step).</summary>
public static class ImpactVolume
{
    /// <summary>Volume of a wood knock, or a negative value when the impact is too soft to be heard.</summary>
    public static float Wood(float aImpactForce) => Volume(aImpactForce, 100f, 0.1f);

    /// <summary>Volume of an enemy impact, or a negative value when it is too soft to be heard.</summary>
    public static float Enemy(float aImpactForce) => Volume(aImpactForce, 800f, 0.05f);

    /// <summary>The ball's own hit: strength over 100 clamped to [0, 1]; heard above 0.05.</summary>
    public static bool BallHitHeard(float aImpactForce) => Math.Clamp(aImpactForce / 100f, 0f, 1f) > 0.05f;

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

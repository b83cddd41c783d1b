using System.Numerics;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// One coin's drawn flight: a burst out of the start point, a short wait, a dive into the target
/// and a short rest before the coin returns to its pool. Every duration is in seconds of real time.
/// </summary>
public readonly record struct FlyingCoinFlight(float Scale, Vector3 BurstPoint, float SpawnSeconds, float WaitSeconds, float FlySeconds, float FinishWaitSeconds)
{
    /// <summary>Shortest and longest burst time.</summary>
    public const float SpawnMin = 0.2f, SpawnMax = 0.5f;

    /// <summary>Shortest and longest dive time.</summary>
    public const float FlyMin = 0.2f, FlyMax = 0.4f;

    /// <summary>Burst plus wait always last this long, so a shower gathers before it dives.</summary>
    public const float GatherSeconds = 0.5f;

    /// <summary>Burst plus rest after arrival.</summary>
    public const float FinishSeconds = 0.4f;

    /// <summary>
    /// Draws a flight from <paramref name="aStart"/>. The burst goes at an angle of 0..<paramref name="aSpawnAngle"/>
    /// degrees, as far as <paramref name="aSpawnDistance"/> (min, max) tenths of <paramref name="aScreenHeight"/>;
    /// the coin's scale lies in <paramref name="aRandomScale"/> (min, max).
    /// </summary>
    public static FlyingCoinFlight Draw(Random aRandom, Vector3 aStart, Vector2 aRandomScale, float aSpawnAngle, Vector2 aSpawnDistance, float aScreenHeight)
    {
        var scale = Range(aRandom, aRandomScale.X, aRandomScale.Y);
        var angle = Range(aRandom, 0, aSpawnAngle) * (MathF.PI / 180f);
        var tenth = aScreenHeight * 0.1f;
        var distance = Range(aRandom, aSpawnDistance.X * tenth, aSpawnDistance.Y * tenth);
        var burst = new Vector3(aStart.X + (MathF.Cos(angle) * distance), aStart.Y + (MathF.Sin(angle) * distance), aStart.Z);
        var spawn = Range(aRandom, SpawnMin, SpawnMax);
        var fly = Range(aRandom, FlyMin, FlyMax);
        return new FlyingCoinFlight(scale, burst, spawn, GatherSeconds - spawn, fly, FinishSeconds - spawn);
    }

    private static float Range(Random aRandom, float aMin, float aMax) => aMin + ((aMax - aMin) * aRandom.NextSingle());
}

namespace Game.Games.Pindle;

/// <summary>When the ball counts as tilted and should turn itself upright.</summary>
public static class UprightRule
{
    /// <summary>Speed below which the ball counts as resting, in units per second.</summary>
    public const float RestSpeed = 0.1f;

    /// <summary>
    /// True when the z angle, read in [0, 360), lies outside ±<paramref name="aThreshold"/> and the ball
    /// rests. The angle is never negative, so a small tilt the other way (350) counts as tilted too.
    /// </summary>
    public static bool ShouldTurnUpright(float aZAngle, float aThreshold, float aSpeed, bool aRotating) =>
        (aZAngle < -aThreshold || aZAngle > aThreshold) && !aRotating && aSpeed < RestSpeed;
}

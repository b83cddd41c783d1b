namespace Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in newton metres), spread over the next step; mass counts.</summary>
    Force,

    /// <summary>An acceleration in m/s² spread over the next step; mass is ignored.</summary>
    Acceleration,

    /// <summary>An impulse in newton seconds, applied at once: the velocity changes by impulse ÷ mass.</summary>
    Impulse,

    /// <summary>A change of velocity in m/s (rad/s for torque), applied at once; mass is ignored.</summary>
    VelocityChange,
}

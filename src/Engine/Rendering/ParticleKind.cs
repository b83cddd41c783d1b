namespace Engine.Rendering;

/// <summary>The looks of a <see cref="ParticleBurst"/>.</summary>
public enum ParticleKind
{
    /// <summary>Round puffs thrown out in every direction that grow and fade (an explosion).</summary>
    Blast,

    /// <summary>Small bright specks that fly fast, fall and fade (a hit).</summary>
    Sparks,

    /// <summary>A few large faces that float up and fade (a won level).</summary>
    Emoji,
}

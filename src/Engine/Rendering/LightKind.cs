namespace Engine.Rendering;

/// <summary>Kinds of light the renderer knows.</summary>
public enum LightKind
{
    /// <summary>Parallel light along the object's forward axis (the sun).</summary>
    Directional,
}

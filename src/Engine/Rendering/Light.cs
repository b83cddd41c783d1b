using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward axis. The first live light lights the scene;
/// without one a default light comes from the upper left, in front.
/// </summary>
public sealed class Light : Component
{
    /// <summary>The kind of light; directional is the only one.</summary>
    public LightKind Kind = LightKind.Directional;

    /// <summary>Colour of the light; default white.</summary>
    public Color Color = Color.White;

    /// <summary>Strength multiplier; default 1.</summary>
    public float Intensity = 1f;

    /// <summary>The light that lights the scene, or none.</summary>
    public static Light? Main => RenderRegistry.Lights.Count > 0 ? RenderRegistry.Lights[0] : null;

    protected internal override void OnEnable() => RenderRegistry.Lights.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Lights.Remove(this);
}

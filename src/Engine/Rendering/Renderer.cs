namespace Engine.Rendering;

/// <summary>
/// Base of everything that draws in the world. A renderer draws while it is enabled and its object is
/// active in the hierarchy; it registers with the scene's draw list when it goes live.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Draw order within the renderer's pass; lower draws first (default 0).</summary>
    public int SortingOrder;

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);
}

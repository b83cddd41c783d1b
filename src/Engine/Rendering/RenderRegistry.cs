/*
 * Holds one static list per drawable type, so the back end can walk each type without casting.
 * Renderer.OnEnable and OnDisable call Add and Remove, which choose the list by runtime type.
 * Reset empties the lists and also restores the camera, screen and render settings.
 */
namespace Engine.Rendering;

/// <summary>The live renderers and lights, kept by their own enable and disable hooks for the back end to draw.</summary>
internal static class RenderRegistry
{
    /// <summary>
    /// The numbers are starting capacities, not limits.
    /// </summary>
    public static readonly List<MeshRenderer> Meshes = new(256);
    public static readonly List<CombinedMesh> Combined = new(128);
    public static readonly List<SpriteRenderer> Sprites = new(32);
    public static readonly List<LineRenderer> Lines = new(32);
    public static readonly List<ParticleBurst> Particles = new(16);
    public static readonly List<Light> Lights = new(2);

    [StaticReset]
    private static void ResetStatics() => Reset();

    /// <summary>
    /// Doesn't check for duplicates, so each Add needs its own Remove. A type without a case is
    /// ignored silently; a new renderer type needs a list and a case here and in Remove, plus a
    /// Clear in Reset.
    /// </summary>
    public static void Add(Renderer r)
    {
        switch (r)
        {
            case MeshRenderer m:
                Meshes.Add(m);
                break;
            case SpriteRenderer s:
                Sprites.Add(s);
                break;
            case CombinedMesh c:
                Combined.Add(c);
                break;
            case LineRenderer l:
                Lines.Add(l);
                break;
            case ParticleBurst p:
                Particles.Add(p);
                break;
        }
    }

    public static void Remove(Renderer r)
    {
        switch (r)
        {
            case MeshRenderer m:
                Meshes.Remove(m);
                break;
            case SpriteRenderer s:
                Sprites.Remove(s);
                break;
            case CombinedMesh c:
                Combined.Remove(c);
                break;
            case LineRenderer l:
                Lines.Remove(l);
                break;
            case ParticleBurst p:
                Particles.Remove(p);
                break;
        }
    }

    public static void Reset()
    {
        Meshes.Clear();
        Combined.Clear();
        Sprites.Clear();
        Lines.Clear();
        Particles.Clear();
        // Lights aren't renderers, so Add and Remove never touch this list.
        Lights.Clear();
        Camera.Reset();
        Screen.Reset();
        RenderSettings.Reset();
    }
}

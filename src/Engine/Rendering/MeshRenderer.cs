namespace Engine.Rendering;

/// <summary>
/// Draws one built-in mesh (<see cref="Mesh"/>) with the object's placement, lit by the scene's light,
/// in the colours of its material.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private static Material? _defaultMaterial;
    private Material? _shared;
    private Material? _own;

    /// <summary>Which mesh is drawn; default <see cref="MeshKind.Box"/>.</summary>
    public MeshKind Mesh = MeshKind.Box;

    /// <summary>Draws an outline around the mesh when set (see <see cref="Outline"/>).</summary>
    public Outline? Outline { get; internal set; }

    /// <summary>The combined mesh that draws this renderer's mesh; none while it draws on its own.</summary>
    internal CombinedMesh? CombinedInto { get; set; }

    /// <summary>The material every renderer gets until it is given one: plain white, opaque.</summary>
    public static Material DefaultMaterial => _defaultMaterial ??= new Material("Default");

    [StaticReset]
    private static void ResetStatics() => _defaultMaterial = null;

    /// <summary>
    /// The material as shared with other renderers. Setting it replaces this renderer's material (its
    /// own copy included) and changes no other renderer.
    /// </summary>
    public Material SharedMaterial
    {
        get => _own ?? _shared ?? DefaultMaterial;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>
    /// This renderer's own material: the first read copies the shared material, so changing its colour
    /// changes this object only. Setting it makes the given material this renderer's own.
    /// </summary>
    public Material Material
    {
        get => _own ??= new Material(_shared ?? DefaultMaterial);
        set
        {
            _own = value;
            _shared = value;
        }
    }

    /// <summary>True once this renderer has its own copy of the material.</summary>
    public bool HasOwnMaterial => _own is not null;

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (MeshRenderer)source;
        _shared = s._shared;
        _own = s._own is null ? null : new Material(s._own);
    }
}

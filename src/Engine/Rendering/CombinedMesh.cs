using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws the opaque, untextured mesh renderers of its object and of the objects below it as one mesh, so
/// that a small model of several parts that move as one (an enemy, say) costs one model to draw, and many
/// copies of it can be drawn together. The parts' meshes, colours and placements relative to this object
/// are taken the first time it is drawn; those renderers are then drawn only through it (their outlines
/// and rims still draw). <see cref="Refresh"/> takes them again after a part has changed. A renderer that
/// is transparent, textured, outlined or rimmed when the parts are taken keeps drawing on its own.
/// Headless nothing is drawn and nothing is taken.
/// </summary>
public sealed class CombinedMesh : Renderer
{
    // Scratch lists: taking the parts of a copy whose shape exists already allocates nothing.
    private static readonly List<MeshRenderer> _renderers = new(16);
    private static readonly List<ModelPart> _parts = new(16);
    private CombinedShape? _shape;
    private bool _taken;

    /// <summary>Takes the parts again at the next drawing (after a part's colour, mesh or placement changed).</summary>
    public void Refresh()
    {
        Release();
        _taken = false;
    }

    /// <summary>
    /// The combined parts, taken at the first call; none when no part could be combined.
    /// </summary>
    internal CombinedShape? Shape
    {
        get
        {
            if (!_taken)
            {
                _taken = true;
                Take();
            }

            return _shape;
        }
    }

    protected internal override void OnDestroy()
    {
        Release();
        base.OnDestroy();
    }

    private void Take()
    {
        _parts.Clear();
        GameObject.GetComponentsInChildren(false, _renderers);
        foreach (var r in _renderers)
        {
            if (Combinable(r))
            {
                var m = r.SharedMaterial;
                _parts.Add(new ModelPart(r.Mesh, PlacementOf(r.Transform), m.Color.WithAlpha(1f), m.Unlit));
            }
        }

        if (_parts.Count > 0)
        {
            _shape = CombinedShape.Intern(_parts);
            foreach (var r in _renderers)
            {
                if (Combinable(r))
                {
                    r.CombinedInto = this;
                }
            }
        }

        _renderers.Clear();
        _parts.Clear();
    }

    /// <summary>A live, opaque, untextured renderer without outline or rim that no other combined mesh draws.</summary>
    private static bool Combinable(MeshRenderer r)
    {
        var m = r.SharedMaterial;
        return r.IsActiveAndEnabled && !m.IsTransparentPass && m.Texture is null && m.RimColor.A <= 0f && r.Outline is null && r.CombinedInto is null;
    }

    /// <summary>
    /// A part's placement in the model's space, from the local placements up to this object: the same for
    /// every copy of a template wherever it stands, so the copies share one shape.
    /// </summary>
    private Matrix4x4 PlacementOf(Transform aPart)
    {
        var m = Matrix4x4.Identity;
        for (var t = aPart; t is not null && t != Transform; t = t.Parent)
        {
            m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        }

        return m;
    }

    private void Release()
    {
        if (_shape is null)
        {
            return;
        }

        GameObject.GetComponentsInChildren(true, _renderers);
        foreach (var r in _renderers)
        {
            if (r.CombinedInto == this)
            {
                r.CombinedInto = null;
            }
        }

        _renderers.Clear();
        _shape = null;
    }
}

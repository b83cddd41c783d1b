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
    private readonly List<MeshRenderer> _members = new();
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
        var parts = new List<ModelPart>();
        foreach (var r in GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.SharedMaterial;
            if (!r.IsActiveAndEnabled || m.IsTransparentPass || m.Texture is not null || m.RimColor.A > 0f || r.Outline is not null || r.CombinedInto is not null)
            {
                continue;
            }

            parts.Add(new ModelPart(r.Mesh, PlacementOf(r.Transform), m.Color.WithAlpha(1f), m.Unlit));
            _members.Add(r);
        }

        if (parts.Count == 0)
        {
            return;
        }

        _shape = CombinedShape.Intern(parts);
        foreach (var r in _members)
        {
            r.CombinedInto = this;
        }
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
        foreach (var r in _members)
        {
            if (r.CombinedInto == this)
            {
                r.CombinedInto = null;
            }
        }

        _members.Clear();
        _shape = null;
    }
}

using Engine;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Scripts.Data;

namespace Game.Games.Pindle;

/// <summary>
/// Draws a hat on its object: one child mesh per piece of the hat's model, placed in the object's
/// space (the object sits at the top of the ball). The look of the ball it belongs to may pale the
/// hat (the sleeping look) or grey it (the dead look).
/// </summary>
public sealed class HatRenderer : Component
{
    /// <summary>How far the colours are blended towards white (0 none, 1 white).</summary>
    public float Paleness;

    /// <summary>How far the colours lose their hue (0 none, 1 grey).</summary>
    public float Desaturate;

    /// <summary>Opacity of the pieces; below 1 they are drawn see-through.</summary>
    public float Alpha = 1f;

    /// <summary>Drawn without light, like the flat look it belongs to.</summary>
    public bool Unlit;

    private readonly List<GameObject> _pieces = [];

    /// <summary>The hat shown; none when the ball wears no hat.</summary>
    public HatPicture? Hat { get; private set; }

    /// <summary>The pieces' objects, in model order.</summary>
    public IReadOnlyList<GameObject> Pieces => _pieces;

    /// <summary>Shows <paramref name="aHat"/> in place of the hat shown before; none takes the hat off.</summary>
    public void Show(HatPicture? aHat)
    {
        if (ReferenceEquals(aHat, Hat) && _pieces.Count == (aHat?.Parts.Count ?? 0))
        {
            return;
        }

        foreach (var piece in _pieces)
        {
            GameObject.Destroy(piece);
        }

        _pieces.Clear();
        Hat = aHat;
        if (aHat is null)
        {
            return;
        }

        for (var i = 0; i < aHat.Parts.Count; i++)
        {
            var part = aHat.Parts[i];
            var piece = new GameObject(aHat.Name + "_" + i, Transform);
            piece.Layer = GameObject.Layer;
            piece.Transform.LocalPosition = part.Position;
            piece.Transform.LocalEulerAngles = part.Rotation;
            piece.Transform.LocalScale = part.Scale;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            var material = renderer.Material;
            material.Color = Look(part.Color);
            material.Unlit = Unlit;
            material.Transparent = material.Color.A < 1f;
            if (material.Transparent)
            {
                material.RenderQueue = Material.TransparentQueue;
            }

            _pieces.Add(piece);
        }
    }

    private Color Look(Color aColor)
    {
        var grey = (aColor.R * 0.3f) + (aColor.G * 0.59f) + (aColor.B * 0.11f);
        var c = Color.Lerp(aColor, new Color(grey, grey, grey, aColor.A), Desaturate);
        c = Color.Lerp(c, new Color(1, 1, 1, c.A), Paleness);
        return c.WithAlpha(c.A * Alpha);
    }
}

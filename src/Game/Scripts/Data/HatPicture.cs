using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scripts.Data;

/// <summary>
/// A wardrobe item's picture: the hat as a model of built-in meshes (worn by the ball in the levels)
/// and its icon, painted from the same model the first time a screen asks for it.
/// </summary>
public sealed class HatPicture
{
    /// <summary>Side of the icon in pixels.</summary>
    public const int IconSize = 192;

    private Texture? _icon;

    public HatPicture(string aName, IReadOnlyList<HatPart> aParts)
    {
        Name = aName;
        Parts = aParts;
    }

    /// <summary>The model's name in the hat file.</summary>
    public string Name { get; }

    /// <summary>The pieces of the hat, in the hat's space (origin at the top of the ball).</summary>
    public IReadOnlyList<HatPart> Parts { get; }

    /// <summary>The hat alone, seen from a little above and to the left, outlined.</summary>
    public Texture Icon => _icon ??= ModelPicture.Paint("hat/" + Name, Parts.Select(p => p.ToModelPart(Vector3.Zero)).ToList(), IconSize, ModelPicture.View.Icon);

    /// <summary>The ball as it looks awake (orange, with eyes and a leaf) wearing the given hats.</summary>
    public static Texture PaintBallWearing(string aName, IEnumerable<HatPicture> aHats, int aSize)
    {
        var parts = new List<ModelPart>
        {
            ModelPart.Place(MeshKind.Sphere, Vector3.Zero, Vector3.Zero, Vector3.One, Color.Hex("#F39323")),
            ModelPart.Place(MeshKind.Sphere, new Vector3(-0.16f, 0.08f, -0.44f), Vector3.Zero, new Vector3(0.26f, 0.3f, 0.16f), Color.White),
            ModelPart.Place(MeshKind.Sphere, new Vector3(0.16f, 0.08f, -0.44f), Vector3.Zero, new Vector3(0.26f, 0.3f, 0.16f), Color.White),
            ModelPart.Place(MeshKind.Sphere, new Vector3(-0.15f, 0.07f, -0.52f), Vector3.Zero, new Vector3(0.12f, 0.14f, 0.06f), Color.Hex("#1E1A18")),
            ModelPart.Place(MeshKind.Sphere, new Vector3(0.17f, 0.07f, -0.52f), Vector3.Zero, new Vector3(0.12f, 0.14f, 0.06f), Color.Hex("#1E1A18")),
        };
        var worn = false;
        foreach (var hat in aHats)
        {
            worn = true;
            parts.AddRange(hat.Parts.Select(p => p.ToModelPart(BallTop)));
        }

        if (!worn)
        {
            parts.Add(ModelPart.Place(MeshKind.Sphere, new Vector3(0.08f, 0.5f, 0), Vector3.Zero, new Vector3(0.22f, 0.08f, 0.14f), Color.Hex("#4E9A2E")));
        }

        return ModelPicture.Paint(aName, parts, aSize, new ModelPicture.View(10f, -14f, 0.06f, ModelPicture.View.Icon.Outline));
    }

    /// <summary>Where a hat's origin sits on a ball of diameter 1 centred at the origin.</summary>
    public static readonly Vector3 BallTop = new(0, 0.5f, 0);
}

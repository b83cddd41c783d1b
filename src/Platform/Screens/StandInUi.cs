using System.Numerics;
using Engine;
using Engine.UI;
using Color = Engine.Mathematics.Color;

namespace Platform.Screens;

/// <summary>
/// The few widgets the stand-in screens of the phone's and the SDKs' own windows are made of (the
/// review dialog, the consent form, the house advertisements): a canvas over the game, rectangles,
/// labels and buttons. Positions are canvas units from the anchor, y down.
/// </summary>
internal static class StandInUi
{
    /// <summary>A canvas over the whole screen that survives level loads, drawn at <paramref name="aSortOrder"/>.</summary>
    public static GameObject Canvas(string aName, int aSortOrder)
    {
        var root = new GameObject(aName);
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Engine.UI.Canvas>().SortOrder = aSortOrder;
        root.AddComponent<RectTransform>().Stretch();
        return root;
    }

    public static RectTransform Node(string aName, Transform aParent) =>
        new GameObject(aName, aParent).AddComponent<RectTransform>();

    /// <summary>A node placed by its centre at <paramref name="aPosition"/> from <paramref name="aAnchor"/>.</summary>
    public static RectTransform Node(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize) =>
        Node(aName, aParent).Place(aAnchor, aPosition, aSize, new Vector2(0.5f));

    /// <summary>A full-parent shape; <paramref name="aBlocksPointer"/> makes it take every press that reaches it.</summary>
    public static Image Cover(string aName, Transform aParent, Color aColor, bool aBlocksPointer)
    {
        var image = Node(aName, aParent).Stretch().GameObject.AddComponent<Image>();
        image.Color = aColor;
        image.RaycastTarget = aBlocksPointer;
        return image;
    }

    /// <summary>A shape that takes no press.</summary>
    public static Image Shape(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize, Color aColor, ImageShape aShape = ImageShape.RoundedRectangle, float aRadius = 24f)
    {
        var image = Node(aName, aParent, aAnchor, aPosition, aSize).GameObject.AddComponent<Image>();
        image.Color = aColor;
        image.Shape = aShape;
        image.CornerRadius = aRadius;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize, string aValue, float aFontSize, Color aColor, TextAlignment aAlignment = TextAlignment.MiddleCenter)
    {
        var text = Node(aName, aParent, aAnchor, aPosition, aSize).GameObject.AddComponent<Text>();
        text.SetText(aValue).FontSize = aFontSize;
        text.Color = aColor;
        text.Alignment = aAlignment;
        return text;
    }

    /// <summary>A rounded button with a caption centred on it.</summary>
    public static Button TextButton(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize, string aCaption, float aFontSize, Color aFace, Color aInk)
    {
        var rect = Node(aName, aParent, aAnchor, aPosition, aSize);
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = aSize.Y / 2;
        face.Color = aFace;
        Label("Caption", rect.Transform, new Vector2(0.5f), Vector2.Zero, aSize, aCaption, aFontSize, aInk);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}

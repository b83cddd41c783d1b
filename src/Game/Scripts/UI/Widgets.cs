using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.UI;
using Game.Scripts.Components;

namespace Game.Scripts.UI;

/// <summary>
/// Builds the pieces the screens are made of: rounded panels with a soft shadow, chunky buttons
/// with a darker lower edge, labels with a drop shadow, coins. Positions are canvas units
/// (origin top-left of the parent's anchor, y down).
/// </summary>
public static class Widgets
{
    /// <summary>An empty widget placed in its parent.</summary>
    public static RectTransform Node(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize, Vector2? aPivot = null)
    {
        var go = new GameObject(aName);
        go.Transform.SetParent(aParent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.Place(aAnchor, aPosition, aSize, aPivot ?? new Vector2(0.5f));
        return rect;
    }

    /// <summary>An empty widget over the whole parent.</summary>
    public static RectTransform Fill(string aName, Transform aParent, float aInset = 0)
    {
        var go = new GameObject(aName);
        go.Transform.SetParent(aParent, false);
        return go.AddComponent<RectTransform>().Stretch(aInset);
    }

    /// <summary>A plain or rounded shape in a colour.</summary>
    public static Image Shape(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize, Color aColor, ImageShape aShape = ImageShape.RoundedRectangle, float aRadius = 24f)
    {
        var rect = Node(aName, aParent, aAnchor, aPosition, aSize);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = aColor;
        image.Shape = aShape;
        image.CornerRadius = aRadius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-parent image (a dimmer, a cover, a blocker).</summary>
    public static Image Cover(string aName, Transform aParent, Color aColor, bool aBlocksPointer)
    {
        var rect = Fill(aName, aParent);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = aColor;
        image.Shape = ImageShape.Rectangle;
        image.RaycastTarget = aBlocksPointer;
        return image;
    }

    /// <summary>
    /// A rounded panel with a shadow a little below it; children go on the returned face.
    /// </summary>
    public static Image Panel(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize, Color aColor, float aRadius = 56f)
    {
        var root = Node(aName, aParent, aAnchor, aPosition, aSize);
        var shadow = Shape("Shadow", root.Transform, new Vector2(0.5f), new Vector2(0, 14), aSize, UIPalette.Shadow, ImageShape.RoundedRectangle, aRadius);
        shadow.RaycastTarget = false;
        var face = root.GameObject.AddComponent<Image>();
        face.Color = Color.Clear;
        face.RaycastTarget = false;
        var body = Shape("Face", root.Transform, new Vector2(0.5f), Vector2.Zero, aSize, aColor, ImageShape.RoundedRectangle, aRadius);
        body.RaycastTarget = true;
        return body;
    }

    /// <summary>A label; a shadow copy sits just under it (drawn before it) when <paramref name="aShadow"/> is set.</summary>
    public static Text Label(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize, string aValue, float aFontSize, Color aColor, Color? aShadow = null)
    {
        Text? shadowText = null;
        if (aShadow is { } shadowColor)
        {
            var under = Node(aName + "Shadow", aParent, aAnchor, aPosition + new Vector2(0, MathF.Max(3f, aFontSize * 0.07f)), aSize);
            shadowText = under.GameObject.AddComponent<Text>();
            shadowText.Value = aValue;
            shadowText.FontSize = aFontSize;
            shadowText.Color = shadowColor;
        }

        var rect = Node(aName, aParent, aAnchor, aPosition, aSize);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = aValue;
        text.FontSize = aFontSize;
        text.Color = aColor;
        if (shadowText is not null)
        {
            rect.GameObject.AddComponent<ShadowedText>().Shadow = shadowText;
        }

        return text;
    }

    /// <summary>
    /// A chunky rounded button: a darker lower edge, a face and a caption. The returned button sits
    /// on the face; presses grow it a little on real time.
    /// </summary>
    public static Button ChunkyButton(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize, Color aFace, Color aEdge, string aCaption, float aFontSize, float aRadius = 48f)
    {
        var root = Node(aName, aParent, aAnchor, aPosition, aSize);
        Shape("Shadow", root.Transform, new Vector2(0.5f), new Vector2(0, 18), aSize, UIPalette.Shadow, ImageShape.RoundedRectangle, aRadius);
        Shape("Edge", root.Transform, new Vector2(0.5f), new Vector2(0, 10), aSize, aEdge, ImageShape.RoundedRectangle, aRadius);
        var face = root.GameObject.AddComponent<Image>();
        face.Color = aFace;
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = aRadius;
        Shape("Shine", root.Transform, new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(aSize.X - 40, aSize.Y * 0.28f), Color.White.WithAlpha(0.22f), ImageShape.RoundedRectangle, aRadius * 0.5f)
            .RectTransform.Pivot = new Vector2(0.5f, 0f);
        if (aCaption.Length > 0)
        {
            Label("Caption", root.Transform, new Vector2(0.5f), new Vector2(0, -2), aSize - new Vector2(24, 0), aCaption, aFontSize, UIPalette.White, aEdge);
        }

        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        root.GameObject.AddComponent<BaseButton>();
        return button;
    }

    /// <summary>A round gold coin (a painted picture).</summary>
    public static RectTransform Coin(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, float aDiameter) =>
        Picture(aName, aParent, aAnchor, aPosition, new Vector2(aDiameter), UITextures.Coin).RectTransform;

    /// <summary>A painted picture in its rectangle, taking no pointer.</summary>
    public static Image Picture(string aName, Transform aParent, Vector2 aAnchor, Vector2 aPosition, Vector2 aSize, Engine.Rendering.Texture aPicture)
    {
        var rect = Node(aName, aParent, aAnchor, aPosition, aSize);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = aPicture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}

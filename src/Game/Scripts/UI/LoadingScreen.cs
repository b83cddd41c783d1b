using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Builds the loading picture: the game's name on a sky-blue screen above a row of swelling dots.</summary>
public static class LoadingScreen
{
    /// <summary>Drawing order of the loading picture: above the screens, below the black fade.</summary>
    public const int SortOrder = 900;

    /// <summary>Number of dots of the animation.</summary>
    public const int DotCount = 3;

    /// <summary>Makes the picture as an inactive object named <paramref name="aName"/> under <paramref name="aParent"/>.</summary>
    public static GameObject Create(string aName, Transform aParent)
    {
        var root = new GameObject(aName, aParent);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<RectTransform>().Stretch();

        var background = new GameObject("Background", root.Transform).AddComponent<Image>();
        background.RectTransform.Stretch();
        background.Color = Color.FromBytes(120, 190, 235);

        var title = new GameObject("Title", root.Transform).AddComponent<Text>();
        title.RectTransform.Place(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(900, 220), new Vector2(0.5f, 0.5f));
        title.SetText(GameInfo.Title).FontSize = 180f;
        title.Color = Color.White;

        var dots = new GameObject("Dots", root.Transform);
        dots.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(360, 80), new Vector2(0.5f, 0.5f));
        for (var i = 0; i < DotCount; i++)
        {
            var dot = new GameObject("Dot" + (i + 1), dots.Transform).AddComponent<Image>();
            dot.Shape = ImageShape.Ellipse;
            dot.Color = Color.FromBytes(255, 150, 40);
            dot.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2((i - ((DotCount - 1) / 2f)) * 120f, 0), new Vector2(56, 56), new Vector2(0.5f, 0.5f));
        }

        dots.AddComponent<LoadingAnimation>();
        return root;
    }
}

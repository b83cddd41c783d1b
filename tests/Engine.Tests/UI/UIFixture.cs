using System.Numerics;
using Engine.Input;
using Engine.UI;
using PointerInput = Engine.Input.Input;

namespace Engine.Tests.UI;

/// <summary>Builds small widget trees and presses on them through the engine's input path.</summary>
internal static class UIFixture
{
    public static GameObject Canvas(int sortOrder = 0)
    {
        var go = new GameObject("Canvas");
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>A widget with its centre at <paramref name="centre"/> (reference units from the top-left).</summary>
    public static RectTransform Widget(string name, GameObject parent, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        return rt;
    }

    public static Button Button(string name, GameObject parent, Vector2 centre, Vector2 size, List<string>? log = null)
    {
        var rt = Widget(name, parent, centre, size);
        rt.GameObject.AddComponent<Image>();
        var b = rt.GameObject.AddComponent<Button>();
        if (log is not null)
        {
            b.Pressed += () => log.Add(name + " down");
            b.Released += () => log.Add(name + " up");
            b.Clicked += () => log.Add(name + " click");
        }

        return b;
    }

    /// <summary>Screen pixels of a canvas point.</summary>
    public static Vector2 Px(Vector2 canvas) => Engine.UI.Canvas.CanvasToScreen(canvas);

    /// <summary>Presses and releases at a canvas point over two frames.</summary>
    public static void Tap(Vector2 canvas)
    {
        PointerInput.QueuePointer(PointerEventKind.Down, Px(canvas));
        Hosting.HeadlessDriver.Frame();
        PointerInput.QueuePointer(PointerEventKind.Up, Px(canvas));
        Hosting.HeadlessDriver.Frame();
    }
}

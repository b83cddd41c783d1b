using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Input;
using Engine.Rendering;
using Game.Games.Tavrik;
using Game.Tests.Pindle;

namespace Game.Tests.Tavrik;

/// <summary>
/// Plays the test levels of the drawing kind headless: the level shell of the main kind's tests, these
/// levels, and strokes drawn through the pointer input at world points of the plane of play.
/// </summary>
public abstract class DrawingLevelTest : PindleLevelTest
{
    private static readonly Lazy<string> _content = new(() => ComposeContent("pindle-drawing-" + Environment.ProcessId, Path.Combine("Tavrik", "Levels")));

    protected DrawingLevelTest()
    {
        ContentFiles.Override(_content.Value);
        SceneLoader.ClearCache();
    }

    protected static Level DrawingLevel => GameObject.FindFirstObjectOfType<Level>()!;

    protected static DrawSystem Drawing => DrawingLevel.DrawSystem!;

    /// <summary>Where a world point of the plane of play is on the screen, in pixels.</summary>
    protected static Vector2 Screen(Vector2 aWorld)
    {
        var p = Camera.Main!.WorldToScreenPoint(new Vector3(aWorld, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses at the first point, moves through the others one frame each, and lifts at the last.</summary>
    protected static void Stroke(params Vector2[] aPoints)
    {
        Press(aPoints[0]);
        for (var i = 1; i < aPoints.Length; i++)
        {
            MoveTo(aPoints[i]);
        }

        Lift(aPoints[^1]);
    }

    protected static void Press(Vector2 aWorld)
    {
        Input.QueuePointer(PointerEventKind.Down, Screen(aWorld));
        Frame();
    }

    protected static void MoveTo(Vector2 aWorld)
    {
        Input.QueuePointer(PointerEventKind.Move, Screen(aWorld));
        Frame();
    }

    protected static void Lift(Vector2 aWorld)
    {
        Input.QueuePointer(PointerEventKind.Up, Screen(aWorld));
        Frame();
    }

    /// <summary>Every active piece of drawn line in the level.</summary>
    protected static List<DrawPoint> PiecesInPlay() =>
        GameObject.FindObjectsOfType<DrawPoint>().Where(p => p.Transform.Parent?.Name != "DrawSystem").ToList();
}

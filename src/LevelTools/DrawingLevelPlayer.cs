using System.Numerics;
using Engine;
using Engine.Content.Scenes;
using Engine.Hosting;
using Engine.Input;
using Engine.IO;
using Engine.Rendering;
using Engine.Storage;
using Game.Games.Pindle;
using Game.Games.Tavrik;
using Game.Scripts;

namespace LevelTools;

/// <summary>
/// Plays one drawing level headless the way a player would: the whole game starts with the level
/// opened directly (so it is played with the ink its challenge entry gives it), and the recorded
/// strokes are drawn through the pointer input, the finger going down, moving frame by frame along
/// each stroke at its recorded times and lifting at its end. The engine is process-wide, so a process
/// plays one request.
/// </summary>
public static class DrawingLevelPlayer
{
    /// <summary>Longest play after the last stroke (or after the start, with no strokes), in seconds of game time.</summary>
    public const double OutcomeLimitSeconds = 40;

    /// <summary>How much later than recorded the slower hand draws every stroke, in seconds.</summary>
    public const double LateSeconds = 0.3;

    private const double StartLimitSeconds = 30;

    /// <summary>When set, where each ladybug is, twice a second of game time (for authoring levels).</summary>
    public static TextWriter? Trace { get; set; }

    /// <summary>Plays the level in this process and says how it ended.</summary>
    public static DrawingPlayResult Play(string aLevel, StrokeSet aStrokes) =>
        PlaySession.InFreshDataFolder("pindle-drawcheck", () => PlayIn(aLevel, aStrokes));

    private static DrawingPlayResult PlayIn(string aLevel, StrokeSet aStrokes)
    {
        if (!PlaySession.Start(aLevel, () => GameObject.FindFirstObjectOfType<Level>() is { Active: true }, StartLimitSeconds, out var problem))
        {
            return Broken(problem);
        }

        var start = Time.GameTime;
        var level = GameObject.FindFirstObjectOfType<Level>()!;
        var drawing = level.DrawSystem;
        var camera = Camera.Main;
        var solution = GameObject.FindFirstObjectOfType<DrawSolution>(true);
        if (drawing is null || camera is null)
        {
            return Broken("the level has no DrawSystem or no camera");
        }

        if (GameObject.FindObjectsOfType<LadyBug>().Count == 0 || GameObject.FindFirstObjectOfType<Home>() is null)
        {
            return Broken("the level has no ladybug or no Home");
        }

        if (solution is null || solution.Strokes.Count == 0 || solution.Strokes.Any(s => s.Points.Count < 2))
        {
            return Broken("no solution strokes (a DrawSolution with strokes of two or more points)");
        }

        var lost = "";
        LadyBug.EVENT_FALL_DOWN += bug => lost = bug.Transform.Position.Y < LadyBug.FallHeight ? "a ladybug fell" : "a ladybug was burnt";
        var last = start;
        if (aStrokes != StrokeSet.None)
        {
            var delay = aStrokes == StrokeSet.Late ? LateSeconds : 0;
            foreach (var stroke in solution.Strokes)
            {
                if (Ended() is { } early)
                {
                    return Report(early, drawing, $"{Describe(early, lost)} before every stroke was drawn");
                }

                Draw(stroke, start + delay, camera);
                last = Time.GameTime;
            }
        }

        HeadlessDriver.RunUntil(() =>
        {
            WriteTrace();
            return Ended() is not null;
        }, OutcomeLimitSeconds);
        var outcome = Ended() ?? LevelOutcome.Undecided;
        var after = aStrokes == StrokeSet.None ? "after the start" : "after the last stroke";
        var detail = outcome == LevelOutcome.Undecided
            ? $"neither won nor lost {OutcomeLimitSeconds} s {after}"
            : $"{Describe(outcome, lost)} {Time.GameTime - last:0.0} s {after}";
        return Report(outcome, drawing, detail);
    }

    /// <summary>Runs to the stroke's start, presses, moves along it frame by frame and lifts at its end.</summary>
    private static void Draw(SolutionStroke aStroke, double aStart, Camera aCamera)
    {
        var points = aStroke.Points;
        HeadlessDriver.RunUntil(() => Time.GameTime - aStart >= points[0].Z, OutcomeLimitSeconds);
        Input.QueuePointer(PointerEventKind.Down, ScreenOf(aCamera, points[0]));
        HeadlessDriver.Frame();
        var end = points[^1].Z;
        while (Time.GameTime - aStart < end && Ended() is null)
        {
            Input.QueuePointer(PointerEventKind.Move, ScreenOf(aCamera, At(points, (float)(Time.GameTime - aStart))));
            HeadlessDriver.Frame();
        }

        Input.QueuePointer(PointerEventKind.Move, ScreenOf(aCamera, points[^1]));
        HeadlessDriver.Frame();
        Input.QueuePointer(PointerEventKind.Up, ScreenOf(aCamera, points[^1]));
        HeadlessDriver.Frame();
    }

    /// <summary>Where the finger is at <paramref name="aTime"/> along a stroke: between the two points around that time.</summary>
    private static Vector3 At(List<Vector3> aPoints, float aTime)
    {
        for (var i = 1; i < aPoints.Count; i++)
        {
            var a = aPoints[i - 1];
            var b = aPoints[i];
            if (aTime <= b.Z)
            {
                var span = b.Z - a.Z;
                var f = span > 0 ? Math.Clamp((aTime - a.Z) / span, 0f, 1f) : 1f;
                return a + ((b - a) * f);
            }
        }

        return aPoints[^1];
    }

    private static Vector2 ScreenOf(Camera aCamera, Vector3 aPoint)
    {
        var p = aCamera.WorldToScreenPoint(new Vector3(aPoint.X, aPoint.Y, 0));
        return new Vector2(p.X, p.Y);
    }

    private static LevelOutcome? Ended() => PlaySession.Ended();

    private static string Describe(LevelOutcome aOutcome, string aLost) =>
        aOutcome == LevelOutcome.Lost && aLost.Length > 0 ? "lost (" + aLost + ")" : PlaySession.Describe(aOutcome);

    private static DrawingPlayResult Report(LevelOutcome aOutcome, DrawSystem aDrawing, string aDetail) =>
        new(aOutcome, aDrawing.InkUsed, aDrawing.InkAllowance, aDetail);

    private static DrawingPlayResult Broken(string aDetail) => new(LevelOutcome.Broken, 0, 0, aDetail);

    private static double _lastTrace = -1;

    [StaticReset]
    private static void ResetStatics() => _lastTrace = -1;

    private static void WriteTrace()
    {
        if (Trace is null || Time.GameTime - _lastTrace < 0.5)
        {
            return;
        }

        _lastTrace = Time.GameTime;
        foreach (var bug in GameObject.FindObjectsOfType<LadyBug>())
        {
            var p = bug.Transform.Position;
            Trace.WriteLine($"{Time.GameTime,6:0.00} s  {bug.Name} at ({p.X:0.00}, {p.Y:0.00}){(bug.IsFlying ? ", flying to " + bug.FlyTarget?.Name : "")}, {bug.NoContactCount} steps without contact");
        }
    }
}

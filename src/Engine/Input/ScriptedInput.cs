using System.Globalization;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Input;

/// <summary>
/// Replays a script of input events by real (simulated, headless) time: the same path the window's mouse
/// takes, so a script clicks the same widgets in the window and headless. The text format, one event a line:
/// <code>
/// # comment
/// TIME down X Y      pointer pressed at X, Y
/// TIME move X Y      pointer moved to X, Y
/// TIME up X Y        pointer released at X, Y
/// TIME click X Y     down and up at TIME at the same point (pressed and released in the same frame)
/// TIME key NAME      key NAME (R, W, F, Z, Space, Escape...) pressed for one frame
/// TIME scroll X Y N  the mouse wheel turned N notches at X, Y (positive: towards the top of a list)
/// </code>
/// TIME is seconds since the start of the run; X and Y are game-area coordinates in the 1080 x 1920
/// reference of the UI canvas (origin top-left, y down), scaled to the real game area when replayed.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>Width of the coordinate reference of scripts.</summary>
    public const float ReferenceWidth = 1080f;

    private readonly List<ScriptEvent> _events;
    private int _next;
    private Key _heldKey;

    private ScriptedInput(List<ScriptEvent> events) => _events = events;

    /// <summary>True once every event has been replayed.</summary>
    public bool Finished => _next >= _events.Count && _heldKey == Key.None;

    /// <summary>Number of events in the script (a click counts as two).</summary>
    public int Count => _events.Count;

    /// <summary>Largest script file, in bytes: tens of thousands of events, far more than any demo or test plays.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Reads a script file; throws <see cref="FormatException"/> naming the line that does not read, and
    /// <see cref="Engine.IO.InputFileException"/> for a path that is not a regular file or is over <see cref="MaxFileBytes"/>.
    /// </summary>
    public static ScriptedInput Load(string path) => Parse(Engine.IO.InputFile.ReadAllText(path, MaxFileBytes), path);

    /// <summary>Reads a script from text; <paramref name="source"/> names it in error messages.</summary>
    public static ScriptedInput Parse(string text, string source = "input script")
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            var hash = line.IndexOf('#');
            if (hash >= 0)
            {
                line = line[..hash];
            }

            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
            {
                continue;
            }

            string Where() => $"{source}, line {n + 1}: '{lines[n].Trim()}'";
            if (!TryFloat(parts[0], out var time) || time < 0)
            {
                throw new FormatException($"{Where()}: the line must start with a time in seconds (0 or more).");
            }

            var kind = parts.Length > 1 ? parts[1].ToLowerInvariant() : "";
            if (kind == "key")
            {
                if (parts.Length != 3 || !Enum.TryParse<Key>(parts[2], true, out var key) || key == Key.None)
                {
                    throw new FormatException($"{Where()}: write 'TIME key NAME' with a key such as R, W, F, Z or Space.");
                }

                events.Add(new ScriptEvent(time, ScriptEventKind.Key, default, key));
                continue;
            }

            if (kind == "scroll")
            {
                if (parts.Length != 5 || !TryFloat(parts[2], out var sx) || !TryFloat(parts[3], out var sy) || !TryFloat(parts[4], out var notches) || notches == 0)
                {
                    throw new FormatException($"{Where()}: write 'TIME scroll X Y NOTCHES' with a turn other than 0.");
                }

                events.Add(new ScriptEvent(time, ScriptEventKind.Scroll, new Vector2(sx, sy), Key.None, notches));
                continue;
            }

            if (parts.Length != 4 || !TryFloat(parts[2], out var x) || !TryFloat(parts[3], out var y))
            {
                throw new FormatException($"{Where()}: write 'TIME down|move|up|click X Y'.");
            }

            var position = new Vector2(x, y);
            switch (kind)
            {
                case "down":
                    events.Add(new ScriptEvent(time, ScriptEventKind.Down, position, Key.None));
                    break;
                case "move":
                    events.Add(new ScriptEvent(time, ScriptEventKind.Move, position, Key.None));
                    break;
                case "up":
                    events.Add(new ScriptEvent(time, ScriptEventKind.Up, position, Key.None));
                    break;
                case "click":
                    events.Add(new ScriptEvent(time, ScriptEventKind.Down, position, Key.None));
                    events.Add(new ScriptEvent(time, ScriptEventKind.Up, position, Key.None));
                    break;
                default:
                    throw new FormatException($"{Where()}: unknown event '{parts[1]}'; use down, move, up, click, scroll or key.");
            }
        }

        // Stable by time, so events of one moment keep their written order.
        var ordered = events.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToList();
        return new ScriptedInput(ordered);
    }

    public void PollInput()
    {
        if (_heldKey != Key.None)
        {
            _heldKey = Key.None;
        }

        var scale = Screen.Width / ReferenceWidth;
        var now = Time.RealTime + Time.Tolerance;
        while (_next < _events.Count && _events[_next].Time <= now)
        {
            var e = _events[_next];
            if (e.Kind == ScriptEventKind.Scroll)
            {
                Input.QueueScroll(e.Position * scale, e.Notches);
            }
            else if (e.Kind == ScriptEventKind.Key)
            {
                if (_heldKey != Key.None)
                {
                    break;
                }

                _heldKey = e.Key;
            }
            else
            {
                var kind = e.Kind switch
                {
                    ScriptEventKind.Down => PointerEventKind.Down,
                    ScriptEventKind.Up => PointerEventKind.Up,
                    _ => PointerEventKind.Move,
                };
                Input.QueuePointer(kind, e.Position * scale);
            }

            _next++;
        }

        if (_heldKey != Key.None)
        {
            Input.ReportKeyHeld(_heldKey);
        }
    }

    private static bool TryFloat(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private enum ScriptEventKind
    {
        Down,
        Move,
        Up,
        Key,
        Scroll,
    }

    private readonly record struct ScriptEvent(double Time, ScriptEventKind Kind, Vector2 Position, Key Key, float Notches = 0);
}
